/*
 * Carries an account's identity and language, without any password data.
 */
namespace PairAtlas.ContentService.Accounts;

public sealed record Account(int Id, string UserName, string PreferredLanguageCode);

/*
 * Carries a new account's values together; it has no password member.
 */
namespace PairAtlas.ContentService.Accounts;

public sealed record NewAccount(string UserName, string Email, string FirstName, string LastName, string PreferredLanguageCode);

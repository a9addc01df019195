/*
 * Gives a user's id, language code and version code for SignInPayload.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record UserDetailsViewModel(int Id, string PreferredLanguageCode, string ApplicableVersionCode);

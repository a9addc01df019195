/*
 * Reports a registration; a null UserObj is left out of the JSON.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record RegistrationPayload(RegisteredUser? UserObj, IReadOnlyList<object> UserDetails, bool Success, string Message);

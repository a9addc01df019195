/*
 * Identifies a registered user by id and name within RegistrationPayload.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record RegisteredUser(int Id, string Username);

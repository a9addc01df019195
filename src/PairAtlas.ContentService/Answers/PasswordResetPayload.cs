/*
 * Reports a password reset; ViewModel is an object, so its shape is open.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record PasswordResetPayload(string Message, bool Success, object ViewModel);

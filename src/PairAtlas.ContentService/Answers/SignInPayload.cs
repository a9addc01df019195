/*
 * Carries a sign-in result; null token or user details are left out.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record SignInPayload(
    bool Success, UserDetailsViewModel? UserDetailsViewModel, IReadOnlyList<object> UserDetails, string? token, string Message);

namespace PairAtlas.ContentService.Answers;

/// <summary>The payload of a refusal: Success false and the reason, which clients show as they show a wrong password.</summary>
public sealed record Outcome(bool Success, string Message);

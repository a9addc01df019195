namespace PairAtlas.ContentService.Answers;

/// <summary>Every answer but the health report: its payload under the "aaData" member.</summary>
public sealed record Envelope<T>(T aaData);

namespace PairAtlas.ContentService.Answers;

/// <summary>The seed answer carries only its entries, no Success or Message.</summary>
public sealed record SeedPayload(IReadOnlyList<SeedEntry> seedmaster);

/*
 * Pairs a name with a whole number, as SeedPayload lists them.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record SeedEntry(string Name, int Value);

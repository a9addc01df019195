namespace PairAtlas.Sheet;

/// <summary>One pair of a point sheet: its texts, each after the caption the panel gives it.</summary>
public sealed record SheetPair(string Name, string Code, IReadOnlyList<(string Caption, string Text)> Fields);

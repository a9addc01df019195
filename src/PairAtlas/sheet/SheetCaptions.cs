namespace PairAtlas.Sheet;

/// <summary>The words under the whole-body views, in the interface's language.</summary>
public sealed record SheetCaptions(string Front, string Back);

namespace PairAtlas.Sheet;

/// <summary>What a point sheet holds, as the description panel shows it: texts and captions in the current language.</summary>
public sealed record PointSheet(string Name, string Code, string LocationCaption, string Location, IReadOnlyList<SheetPair> Pairs)
{
    public const string AppName = "PairAtlas";
}

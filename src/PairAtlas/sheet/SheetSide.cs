namespace PairAtlas.Sheet;

/// <summary>The side of the figure a picture looks at.</summary>
public enum SheetSide
{
    Front,
    Back,
}

namespace PairAtlas.Catalogue;

/// <summary>A list of points as it is kept between runs (the favourites, the recent points): scan point codes, newest first.</summary>
public sealed class SavedPointCodes
{
    public List<string>? Codes;
}

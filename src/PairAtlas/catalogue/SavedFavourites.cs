namespace PairAtlas.Catalogue;

/// <summary>The favourites as they are kept between runs: scan point codes, most recent first.</summary>
public sealed class SavedFavourites
{
    public List<string>? Codes;
}

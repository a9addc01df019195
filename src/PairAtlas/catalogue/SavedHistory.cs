namespace PairAtlas.Catalogue;

/// <summary>The history as it is kept between runs: the names in the slots, the next slot and the text last written.</summary>
public sealed class SavedHistory
{
    public List<string>? Slots;
    public int Next;
    public string? Last;
}

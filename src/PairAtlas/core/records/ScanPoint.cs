namespace PairAtlas.Core;

/// <summary>The catalogue's scan point, built from the first row that names it.</summary>
public class ScanPoint
{
    private string? _code;
    private string? _name;
    private string? _location;

    public string? Code { get => _code; set => Set(ref _code, value); }
    public string? Name { get => _name; set => Set(ref _name, value); }
    public string? SectionCodeBelonging { get; set; }
    public string? Location { get => _location; set => Set(ref _location, value); }
    public int SortingRank { get; set; }
    public List<CorrespondingPair> CPairs { get; set; } = new();

    /// <summary>Raised when a text the search reads changes; the search sets it when it first reads the point.</summary>
    internal TextChanges? Changes { get; set; }

    private void Set(ref string? field, string? value)
    {
        if (string.Equals(field, value, StringComparison.Ordinal)) return;
        field = value;
        Changes?.Raise();
    }
}

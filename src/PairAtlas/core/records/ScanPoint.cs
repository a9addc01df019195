namespace PairAtlas.Core;

/// <summary>The catalogue's scan point, built from the first row that names it.</summary>
public class ScanPoint
{
    public string? Code { get; set; }
    public string? Name { get; set; }
    public string? SectionCodeBelonging { get; set; }
    public string? Location { get; set; }
    public int SortingRank { get; set; }
    public List<CorrespondingPair> CPairs { get; set; } = new();
}

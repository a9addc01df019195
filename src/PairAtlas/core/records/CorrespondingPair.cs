namespace PairAtlas.Core;

/// <summary>One corresponding pair of a scan point, built from one row.</summary>
public class CorrespondingPair
{
    public string? Code { get; set; }
    public string? Name { get; set; }
    public string? Description { get; set; }
    public string? GermUserFriendlyCode { get; set; }
    public string? Location { get; set; }
    public string? RespectiveScanPoint { get; set; }
    public string? Germs { get; set; }
    public string? AutherName { get; set; }
}

namespace PairAtlas.Protocol;

/// <summary>Payload of the matrix answer: the rows in the order the service sends them.</summary>
public class Data
{
    /// <summary>Null only when the answer sends null for the list.</summary>
    public List<BioMagneticPoint>? AnatomicalBiomagneticMatrix { get; set; } = new();
    public bool Success { get; set; }
    public string? Message { get; set; }
}

namespace PairAtlas.Protocol;

/// <summary>The matrix answer envelope.</summary>
public class MasterData
{
    /// <summary>Null only when the answer says "aaData": null.</summary>
    public Data? aaData { get; set; } = new();
}

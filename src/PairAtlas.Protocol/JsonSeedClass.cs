namespace PairAtlas.Protocol;

/// <summary>The seed answer envelope; it carries no Success or Message.</summary>
public class JsonSeedClass
{
    public AAdataSeed? aaData { get; set; } = new();
}

namespace PairAtlas.Protocol;

/// <summary>One configuration entry: a code and its text.</summary>
public class ConfigurationsL
{
    public string? Code { get; set; }
    public string? ValueFrom { get; set; }
}

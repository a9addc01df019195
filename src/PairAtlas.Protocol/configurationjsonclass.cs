/*
 * Holds the configuration answer's aaData, created with the envelope so it starts non-null.
 */
namespace PairAtlas.Protocol;

#pragma warning disable CS8981 // the answer records carry the service's own lower-case names
/// <summary>The configuration texts answer.</summary>
public class configurationjsonclass
{
    public AAdataC? aaData { get; set; } = new();
}

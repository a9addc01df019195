/*
 * Payload inside JsonSeedClass; the list starts empty but may be null.
 */
namespace PairAtlas.Core;

public class AAdataSeed
{
    public List<Seedmaster>? seedmaster { get; set; } = new();
}

/*
 * Carries a seed answer's list, which starts empty but may be null.
 */
namespace PairAtlas.Catalogue;

public class AAdataSeed
{
    public List<Seedmaster>? seedmaster { get; set; } = new();
}

namespace PairAtlas.Protocol;

public class AAdataSeed
{
    public List<Seedmaster>? seedmaster { get; set; } = new();
}

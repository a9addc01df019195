namespace PairAtlas.Protocol;

/// <summary>The language list answer.</summary>
public class LangResponce
{
    public AAdatL? aaData { get; set; } = new();
}

namespace PairAtlas.Protocol;

/// <summary>The interface labels answer.</summary>
public class JsonClassUIlabels
{
    public AAdatauilabels? aaData { get; set; } = new();
}

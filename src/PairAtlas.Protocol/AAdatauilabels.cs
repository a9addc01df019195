namespace PairAtlas.Protocol;

public class AAdatauilabels
{
    public string? Message { get; set; }
    public bool Success { get; set; }
    public List<genericsearchviewmodels>? GenericSearchViewModels { get; set; } = new();
}

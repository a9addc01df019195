namespace PairAtlas.Protocol;

public class AAdatL
{
    public string? Message { get; set; }
    public bool Success { get; set; }
    public List<GenericSearchViewModel>? GenericSearchViewModels { get; set; } = new();
}

namespace PairAtlas.Protocol;

public class AAdataC
{
    public string? Message { get; set; }
    public bool Success { get; set; }
    public List<ConfigurationsL>? GenericSearchViewModels { get; set; } = new();
}

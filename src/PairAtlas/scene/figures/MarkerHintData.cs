using System.Text.Json.Serialization;

namespace PairAtlas.Scene.Figures;

/// <summary>One point of the hint file as written; members stay null when absent.</summary>
internal sealed class MarkerHintData
{
    [JsonPropertyName("code")] public string? Code { get; set; }
    [JsonPropertyName("models")] public List<string>? Models { get; set; }
    [JsonPropertyName("x")] public float? X { get; set; }
    [JsonPropertyName("y")] public float? Y { get; set; }
    [JsonPropertyName("z")] public float? Z { get; set; }
    [JsonPropertyName("side")] public string? Side { get; set; }
}

/*
 * Holds the deserialized JSON before any checks; everything is nullable so that MarkerHintFile can
 * detect missing values and null entries.
 */
using System.Text.Json.Serialization;

namespace PairAtlas.Scene.Figures;

/// <summary>The hint file as written.</summary>
internal sealed class MarkerHintFileData
{
    [JsonPropertyName("bodyHeight")] public float? BodyHeight { get; set; }
    [JsonPropertyName("scanPoints")] public List<MarkerHintData?>? ScanPoints { get; set; }
    [JsonPropertyName("correspondingPoints")] public List<MarkerHintData?>? CorrespondingPoints { get; set; }
}

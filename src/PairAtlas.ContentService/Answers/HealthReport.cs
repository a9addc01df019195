using System.Text.Json.Serialization;

namespace PairAtlas.ContentService.Answers;

/// <summary>The health answer, outside the common envelope; it tells nothing secret.</summary>
public sealed record HealthReport(
    [property: JsonPropertyName("status")] string Status,
    [property: JsonPropertyName("database")] string Database)
{
    public static readonly HealthReport Reachable = new("ok", "reachable");
    public static readonly HealthReport Unreachable = new("unavailable", "unreachable");
}

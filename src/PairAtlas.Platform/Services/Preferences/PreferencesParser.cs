using System.Text.Json;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Platform.Services.Preferences;

/// <summary>
/// Reads the preference file's bytes into texts and integers. Entries that cannot be used (undecodable
/// text, other kinds of value) are skipped one by one with a log line, so the rest of the file survives.
/// </summary>
internal static class PreferencesParser
{
    private static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    /// <summary>
    /// Fills values and returns how many entries were skipped; Problem is set, and values left empty,
    /// when the file as a whole is no JSON object.
    /// </summary>
    public static (string? Problem, int Skipped) Parse(ReadOnlyMemory<byte> bytes, Dictionary<string, object> values, string filePath, DebugLog log)
    {
        // A file saved by hand in an editor may start with a UTF-8 byte-order mark.
        if (bytes.Span.StartsWith(Utf8Bom)) bytes = bytes[Utf8Bom.Length..];
        try
        {
            using var document = JsonDocument.Parse(bytes);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return ($"holds a JSON {root.ValueKind.ToString().ToLowerInvariant()}, not an object", 0);
            var skipped = 0;
            foreach (var member in root.EnumerateObject())
                if (!Take(member, values, filePath, log)) skipped++;
            return (null, skipped);
        }
        catch (JsonException e)
        {
            return ($"is not valid JSON ({e.Message})", 0);
        }
    }

    private static bool Take(JsonProperty member, Dictionary<string, object> values, string filePath, DebugLog log)
    {
        string name;
        try
        {
            name = member.Name;
        }
        catch (InvalidOperationException)
        {
            log.Warning($"A preference name in {filePath} is not valid UTF-8; skipped.");
            return false;
        }

        var value = member.Value;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var i))
        {
            values[name] = i;
            return true;
        }
        if (value.ValueKind == JsonValueKind.String)
        {
            try
            {
                values[name] = value.GetString()!;
                return true;
            }
            catch (InvalidOperationException)
            {
                log.Warning($"Preference \"{name}\" in {filePath} holds a text that is not valid UTF-8; skipped.");
                return false;
            }
        }
        log.Warning($"Preference \"{name}\" in {filePath} holds a {Describe(value)}, not a text or an integer; skipped.");
        return false;
    }

    private static string Describe(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? "non-integer or out-of-range number" : value.ValueKind.ToString().ToLowerInvariant();
}

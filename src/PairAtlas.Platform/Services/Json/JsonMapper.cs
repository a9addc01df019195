using System.Text.Json;

namespace PairAtlas.Platform.Services.Json;

/// <summary>
/// Maps JSON text onto records by exact member name. Unknown members are ignored; absent members keep
/// the record's defaults (an absent text stays null, distinct from ""). Text that is not JSON or does not
/// fit the record's types fails with a JsonMappingException.
/// </summary>
public static class JsonMapper
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = false,
        IncludeFields = true,
        PropertyNamingPolicy = null,
    };

    public static T FromJson<T>(string? text)
    {
        if (text is null) throw new JsonMappingException($"No JSON text to map onto {typeof(T).Name}.");
        try
        {
            return JsonSerializer.Deserialize<T>(text, Options)
                   ?? throw new JsonMappingException($"JSON text 'null' does not fit {typeof(T).Name}.");
        }
        catch (JsonException e)
        {
            throw new JsonMappingException($"JSON text does not fit {typeof(T).Name}: {e.Message}", e);
        }
        catch (NotSupportedException e)
        {
            throw new JsonMappingException($"JSON text does not fit {typeof(T).Name}: {e.Message}", e);
        }
    }

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Options);
}

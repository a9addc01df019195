using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Core;

/// <summary>Maps an answer or file text onto its record; text that does not fit gives a warning and no record.</summary>
public static class JsonAnswer
{
    /// <summary>The record, or null after the warning that <paramref name="problem"/> makes of the mapping error.</summary>
    public static T? Read<T>(string text, DebugLog log, Func<string, string> problem) where T : class
    {
        try
        {
            return JsonMapper.FromJson<T>(text);
        }
        catch (JsonMappingException e)
        {
            log.Warning(problem(e.Message));
            return null;
        }
    }

    /// <summary>As <see cref="Read{T}(string, DebugLog, Func{string, string})"/>, warning "{what} cannot be decoded: {error}".</summary>
    public static T? Read<T>(string text, DebugLog log, string what) where T : class =>
        Read<T>(text, log, error => $"{what} cannot be decoded: {error}");
}

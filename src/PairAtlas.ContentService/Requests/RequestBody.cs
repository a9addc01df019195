using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using PairAtlas.ContentService.RelaxedJson;

namespace PairAtlas.ContentService.Requests;

/// <summary>The members of a body's "request" object, read from the relaxed JSON that clients send.</summary>
public sealed class RequestBody
{
    private readonly JsonObject _request;

    private RequestBody(JsonObject request) => _request = request;

    public static RequestBody Empty => new(new JsonObject());

    public static RequestBody Parse(string text)
    {
        JsonNode? root;
        try
        {
            root = RelaxedJsonParser.Parse(text);
        }
        catch (RelaxedJsonException e)
        {
            throw new RequestBodyException(StatusCodes.Status400BadRequest, $"The request body is not readable: {e.Message}.");
        }
        if (root is not JsonObject envelope || envelope["request"] is not JsonObject request)
            throw new RequestBodyException(StatusCodes.Status400BadRequest, "The request body needs a 'request' object.");
        return new RequestBody(request);
    }

    /// <summary>A member as text: strings as they are, numbers and flags as written; null when absent or null.</summary>
    public string? Text(string name)
    {
        var node = _request[name];
        if (node is null) return null;
        if (node is not JsonValue value)
            throw new RequestBodyException(StatusCodes.Status400BadRequest, $"The member '{name}' must be a text.");
        return value.GetValueKind() switch
        {
            JsonValueKind.String => value.GetValue<string>(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => Convert.ToString(value.GetValue<object>(), CultureInfo.InvariantCulture),
        };
    }

    /// <summary>A member as text with surrounding blanks removed; empty when absent.</summary>
    public string Trimmed(string name) => Text(name)?.Trim() ?? "";
}

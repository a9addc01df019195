using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace PairAtlas.ContentService.Answers;

/// <summary>An answer: a status and the payload that goes under the "aaData" member every answer has.</summary>
public sealed class Answer
{
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNamingPolicy = null,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        // Accented texts go out as they are; characters that matter to HTML are still escaped.
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
    };

    private Answer(int statusCode, object aaData, string? failure, TimeSpan? retryAfter = null)
    {
        StatusCode = statusCode;
        AaData = aaData;
        Failure = failure;
        RetryAfter = retryAfter;
    }

    public int StatusCode { get; }
    public object AaData { get; }

    /// <summary>The reason of a refusal; null for an answer with a payload.</summary>
    public string? Failure { get; }

    /// <summary>How long a refused client should wait, sent as Retry-After in whole seconds.</summary>
    public TimeSpan? RetryAfter { get; }

    public static Answer Ok(object aaData) => new(StatusCodes.Status200OK, aaData, null);

    /// <summary>A refusal in the common envelope, so clients can read the reason.</summary>
    public static Answer Refused(int statusCode, string message) => new(statusCode, new Outcome(false, message), message);

    /// <summary>A 429 refusal; its Message is what sign-in and reset answers carry, so clients show it as they show a wrong password.</summary>
    public static Answer TooManyAttempts(TimeSpan retryAfter)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds));
        var wait = seconds == 1 ? "a second" : $"{seconds} seconds";
        var message = $"Too many attempts. Please wait {wait} and try again.";
        return new(StatusCodes.Status429TooManyRequests, new Outcome(false, message), message, TimeSpan.FromSeconds(seconds));
    }

    public async Task WriteAsync(HttpResponse response, CancellationToken cancel)
    {
        response.StatusCode = StatusCode;
        response.ContentType = "application/json; charset=utf-8";
        if (RetryAfter is { } wait) response.Headers.RetryAfter = ((int)wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        await JsonSerializer.SerializeAsync(response.Body, new Envelope(AaData), Options, cancel);
    }

    private sealed record Envelope(object aaData);

    private sealed record Outcome(bool Success, string Message);
}

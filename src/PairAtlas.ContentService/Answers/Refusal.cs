using System.Globalization;

namespace PairAtlas.ContentService.Answers;

/// <summary>
/// A refusal in the common envelope, so clients can read the reason: a typed result for any status. Writing it
/// logs the request and the reason.
/// </summary>
public sealed class Refusal : IResult
{
    private Refusal(int statusCode, string message, TimeSpan? retryAfter)
    {
        StatusCode = statusCode;
        Message = message;
        RetryAfter = retryAfter;
    }

    public int StatusCode { get; }
    public string Message { get; }

    /// <summary>How long a refused client should wait, sent as Retry-After in whole seconds.</summary>
    public TimeSpan? RetryAfter { get; }

    public static Refusal Of(int statusCode, string message) => new(statusCode, message, null);

    /// <summary>A 429 refusal; its Message is what sign-in and reset answers carry, so clients show it as they show a wrong password.</summary>
    public static Refusal TooManyAttempts(TimeSpan retryAfter)
    {
        var seconds = Math.Max(1, (int)Math.Ceiling(retryAfter.TotalSeconds));
        var wait = seconds == 1 ? "a second" : $"{seconds} seconds";
        return new(StatusCodes.Status429TooManyRequests, $"Too many attempts. Please wait {wait} and try again.", TimeSpan.FromSeconds(seconds));
    }

    public Task ExecuteAsync(HttpContext context)
    {
        var logger = context.RequestServices.GetRequiredService<ILogger<Refusal>>();
        logger.LogInformation("{Method} {Path} answered {Status}: {Reason}", context.Request.Method, context.Request.Path, StatusCode, Message);
        if (RetryAfter is { } wait) context.Response.Headers.RetryAfter = ((int)wait.TotalSeconds).ToString(CultureInfo.InvariantCulture);
        return TypedResults.Json(new Envelope<Outcome>(new Outcome(false, Message)), statusCode: StatusCode).ExecuteAsync(context);
    }
}

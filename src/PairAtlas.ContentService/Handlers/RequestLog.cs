using System.Diagnostics;
using System.Text.Json;

namespace PairAtlas.ContentService.Handlers;

/// <summary>
/// One JSON line per request: method, path, status, duration and client address. Never a query string,
/// header or body, so tokens, passwords and addresses typed into forms stay out of the log.
/// </summary>
public static class RequestLog
{
    public static void Use(WebApplication app, Action<string> log) => app.Use(async (context, next) =>
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            await next(context);
        }
        finally
        {
            log(JsonSerializer.Serialize(new
            {
                @event = "request",
                method = context.Request.Method,
                path = context.Request.Path.Value,
                status = context.Response.StatusCode,
                ms = Math.Round(Stopwatch.GetElapsedTime(started).TotalMilliseconds, 2),
                client = AttemptLimits.AddressKey(context.Connection.RemoteIpAddress),
                aborted = context.RequestAborted.IsCancellationRequested,
            }));
        }
    });
}

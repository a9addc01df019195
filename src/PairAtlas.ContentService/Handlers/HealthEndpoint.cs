using Microsoft.AspNetCore.Http.HttpResults;
using PairAtlas.ContentService.Answers;

namespace PairAtlas.ContentService.Handlers;

/// <summary>For load balancers and monitors: 200 while the database answers, 503 when it does not. No token needed, nothing secret told.</summary>
public static class HealthEndpoint
{
    public const string Path = "/health";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>Maps the health request onto <paramref name="isReachable"/>, the store's check that its database answers.</summary>
    public static IEndpointRouteBuilder MapHealthEndpoint(this IEndpointRouteBuilder app, Func<CancellationToken, Task<bool>> isReachable)
    {
        app.MapGet(Path, (HttpResponse response, CancellationToken aborted) => HealthAsync(response, isReachable, aborted));
        return app;
    }

    public static async Task<Results<Ok<HealthReport>, JsonHttpResult<HealthReport>>> HealthAsync(
        HttpResponse response, Func<CancellationToken, Task<bool>> isReachable, CancellationToken aborted)
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        timeout.CancelAfter(Patience);
        var reachable = await isReachable(timeout.Token);
        response.Headers.CacheControl = "no-store";
        return reachable
            ? TypedResults.Ok(HealthReport.Reachable)
            : TypedResults.Json(HealthReport.Unreachable, statusCode: StatusCodes.Status503ServiceUnavailable);
    }
}

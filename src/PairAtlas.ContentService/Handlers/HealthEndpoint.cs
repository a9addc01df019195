using PairAtlas.ContentService.Storage;

namespace PairAtlas.ContentService.Handlers;

/// <summary>For load balancers and monitors: 200 while the database answers, 503 when it does not. No token needed, nothing secret told.</summary>
public sealed class HealthEndpoint(IServiceStore store)
{
    public const string Path = "/health";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public void Map(WebApplication app) => app.MapGet(Path, async context =>
    {
        using var timeout = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        timeout.CancelAfter(Patience);
        var reachable = await store.IsReachableAsync(timeout.Token);
        context.Response.StatusCode = reachable ? StatusCodes.Status200OK : StatusCodes.Status503ServiceUnavailable;
        context.Response.Headers.CacheControl = "no-store";
        await context.Response.WriteAsJsonAsync(new { status = reachable ? "ok" : "unavailable", database = reachable ? "reachable" : "unreachable" });
    });
}

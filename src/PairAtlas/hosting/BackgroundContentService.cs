using PairAtlas.ContentService.Handlers;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform;

namespace PairAtlas.Hosting;

/// <summary>
/// The embedded content service, started on the thread pool so that the window and the splash open while
/// it starts. Address completes once it listens, and the world's service address with it; the main scene
/// waits for that before it sends anything. A service that cannot start leaves the app offline, as at a
/// normal start: its address is empty.
/// </summary>
public sealed class BackgroundContentService : IDisposable
{
    private static readonly TimeSpan WarmUpTimeout = TimeSpan.FromSeconds(10);
    private readonly Task<EmbeddedContentService?> _starting;

    private BackgroundContentService(Task<EmbeddedContentService?> starting)
    {
        _starting = starting;
        Address = starting.ContinueWith(static t => t.Result?.BaseAddress ?? "", TaskContinuationOptions.ExecuteSynchronously);
    }

    /// <summary>The service's base address once it listens; empty when it failed to start.</summary>
    public Task<string> Address { get; }

    public static BackgroundContentService Begin(string appDataFolder, string accessToken, DebugLog log) =>
        new(Task.Run(() => Start(appDataFolder, accessToken, log)));

    private static EmbeddedContentService? Start(string appDataFolder, string accessToken, DebugLog log)
    {
        try
        {
            var service = EmbeddedContentService.Start(appDataFolder, accessToken, log);
            if (service is null) return null;
            _ = Task.Run(() => WarmUp(service.BaseAddress));
            return service;
        }
        catch (Exception e)
        {
            // On the thread pool nothing would see it: the app runs offline instead, with the cause logged.
            log.Exception("[content service] Starting the embedded content service failed", e);
            return null;
        }
    }

    /// <summary>
    /// The first request through either end's HTTP code compiles it; sent now, that is not paid by the main
    /// scene's first request. Whether it is answered does not matter.
    /// </summary>
    private static void WarmUp(string baseAddress)
    {
        try
        {
            using var http = new HttpClient { Timeout = WarmUpTimeout };
            http.GetAsync(baseAddress + HealthEndpoint.Path).GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or ObjectDisposedException)
        {
            // The real requests will say what is wrong, if anything is.
        }
    }

    /// <summary>Waits for a start still under way, then stops the service.</summary>
    public void Dispose() => _starting.GetAwaiter().GetResult()?.Dispose();
}

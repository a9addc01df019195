using PairAtlas.ContentService.Handlers;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Hosting;

/// <summary>
/// The embedded content service, started on the thread pool so that the window and the splash open while
/// it starts. Once it listens its address becomes the app's service address; the main scene waits for
/// Ready before it sends anything. A service that cannot start leaves the app offline, as at a normal start.
/// </summary>
public sealed class BackgroundContentService : IDisposable
{
    private static readonly TimeSpan WarmUpTimeout = TimeSpan.FromSeconds(10);
    private readonly Task<EmbeddedContentService?> _starting;

    private BackgroundContentService(Task<EmbeddedContentService?> starting) => _starting = starting;

    /// <summary>Done when the service listens or has failed to start.</summary>
    public Task Ready => _starting;

    /// <summary>Call after the process-wide state is reset, which would clear the address again.</summary>
    public static BackgroundContentService Begin(string appDataFolder, string accessToken, DebugLog log) =>
        new(Task.Run(() => StartAndPublish(appDataFolder, accessToken, log)));

    private static EmbeddedContentService? StartAndPublish(string appDataFolder, string accessToken, DebugLog log)
    {
        try
        {
            var service = EmbeddedContentService.Start(appDataFolder, accessToken, log);
            if (service is null) return null;
            UniversalClass.BaseUrl = service.BaseAddress;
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

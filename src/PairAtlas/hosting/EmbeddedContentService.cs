using PairAtlas.ContentService;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Hosting;

/// <summary>
/// The reference content service running inside the app, for when no remote service is configured: it
/// listens on a free loopback port, serves the demo data shipped with the app and keeps its accounts in a
/// folder of the app's data folder. Disposing it stops it.
/// </summary>
public sealed class EmbeddedContentService : IDisposable, IAsyncDisposable
{
    public const string StateFolderName = "content-service";
    private const string LoopbackAnyPort = "http://127.0.0.1:0";

    private readonly ContentServiceHost _host;

    private EmbeddedContentService(ContentServiceHost host) => _host = host;

    /// <summary>Scheme, host and port of the running service, without a trailing "/"; what the app's base address should be.</summary>
    public string BaseAddress => _host.BaseAddress;

    /// <summary>
    /// Starts the service and waits until it listens. The access token must be the one the app sends.
    /// Returns null, after an error line in the log, when the service cannot start; the app then runs as offline.
    /// </summary>
    public static EmbeddedContentService? Start(string appDataFolder, string accessToken, DebugLog log)
    {
        var options = new ContentServiceOptions
        {
            Urls = LoopbackAnyPort,
            DataFolder = ContentServiceOptions.DefaultDataFolder,
            StateFolder = Path.Combine(appDataFolder, StateFolderName),
            AccessToken = accessToken,
        };
        try
        {
            var host = ContentServiceHost.StartAsync(options, line => log.Info($"[content service] {line}")).GetAwaiter().GetResult();
            return new EmbeddedContentService(host);
        }
        catch (ContentServiceStartException e)
        {
            log.Error($"[content service] {e.Message}");
            return null;
        }
    }

    public void Dispose() => _host.DisposeAsync().AsTask().GetAwaiter().GetResult();

    public ValueTask DisposeAsync() => _host.DisposeAsync();
}

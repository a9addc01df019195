using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform;
using PairAtlas.Shell;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>
/// The app on the headless platform: a scene, a scripted (or real) transport, a preference file in a
/// temporary folder and a manual clock. Starting again on the same folder is the next launch.
/// </summary>
internal sealed class CatalogueApp : IDisposable
{
    public const string ServiceAddress = "https://content.test";
    public const float FrameSeconds = 0.1f;

    private readonly DirectoryInfo? _ownFolder;

    private CatalogueApp(string dataFolder, DirectoryInfo? ownFolder, IHttpTransport http, string baseUrl, Action<World> buildScene, Action<IPreferences>? before)
    {
        _ownFolder = ownFolder;
        DataFolder = dataFolder;
        Log.AddSink(_errors);
        Http = http;
        Preferences = new FilePreferences(dataFolder, Log);
        before?.Invoke(Preferences);
        World = AppWorld.Create(new PlatformServices { Log = Log, Preferences = Preferences, Http = http }, ContentServiceAddress.Known(baseUrl));
        World.Scenes.Register(Loadlevel.MainSceneName, buildScene);
        World.Scenes.Load(Loadlevel.MainSceneName);
    }

    private readonly ErrorLines _errors = new();

    public string DataFolder { get; }
    public DebugLog Log { get; } = new();

    /// <summary>Error lines of this launch, among them any exception a component let out.</summary>
    public IReadOnlyList<string> Errors => _errors.Lines;
    public FilePreferences Preferences { get; }
    public IHttpTransport Http { get; }
    public ScriptedTransport Scripted => (ScriptedTransport)Http;
    public World World { get; }

    public LoadScanPoints Loader => World.FindObjectOfType<LoadScanPoints>() ?? throw new InvalidOperationException("The scene has no loader.");
    public SeedApi Seed => World.FindObjectOfType<SeedApi>() ?? throw new InvalidOperationException("The scene has no seed check.");

    public IReadOnlyList<HttpRequestData> MatrixRequests => Scripted.RequestsTo(Endpoints.Matrix);
    public IReadOnlyList<HttpRequestData> SeedRequests => Scripted.RequestsTo(Endpoints.Seed);

    /// <summary>A first launch on a fresh folder; "before" fills the store as an earlier run would have left it.</summary>
    public static CatalogueApp Start(ScriptedTransport http, Action<World> buildScene, Action<IPreferences>? before = null)
    {
        var folder = Directory.CreateTempSubdirectory("pairatlas-catalogue-");
        return new CatalogueApp(folder.FullName, folder, http, ServiceAddress, buildScene, before);
    }

    /// <summary>The next launch on the same data folder: the previous world is shut down first.</summary>
    public CatalogueApp Restart(IHttpTransport http, string baseUrl, Action<World> buildScene)
    {
        World.Shutdown();
        return new CatalogueApp(DataFolder, null, http, baseUrl, buildScene, null);
    }

    public static CatalogueApp StartOn(string dataFolder, IHttpTransport http, string baseUrl, Action<World> buildScene, Action<IPreferences>? before = null) =>
        new(dataFolder, null, http, baseUrl, buildScene, before);

    /// <summary>Frames of 0.1 s until the given seconds of real time have passed.</summary>
    public void Run(float seconds)
    {
        var frames = (int)MathF.Round(seconds / FrameSeconds);
        for (var k = 0; k < frames; k++) World.Tick(FrameSeconds);
    }

    public void Frame() => World.Tick(FrameSeconds);

    /// <summary>Frames until the condition holds, for answers that arrive from another thread.</summary>
    public void RunUntil(Func<bool> condition, float timeoutSeconds = 20f)
    {
        var deadline = DateTime.UtcNow.AddSeconds(timeoutSeconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("The condition did not come true in time.");
            World.Tick(FrameSeconds);
            Thread.Sleep(5);
        }
    }

    public void Dispose()
    {
        World.Shutdown();
        if (_ownFolder is null) return;
        try { _ownFolder.Delete(recursive: true); }
        catch (IOException) { /* left for the system's temp cleaning */ }
    }
}

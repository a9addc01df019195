using System.Diagnostics;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Desktop;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Scene;
using PairAtlas.Settings;
using PairAtlas.Shell;

namespace PairAtlas.Bench;

/// <summary>
/// The app as a user sees it after the first start: the embedded content service with its demo
/// catalogue, a returning user's store (signed in, welcome and tour seen), the main scene in a real window, run until the catalogue
/// is bound and the start-up teardown of markers is over.
/// </summary>
internal sealed class MainSceneRun : IDisposable
{
    /// <summary>The loader hides the spare markers about five seconds after binding.</summary>
    private const double SettleSeconds = 8;

    private const int CatalogueWaitSeconds = 60;

    private readonly string _dataFolder;
    private readonly EmbeddedContentService? _service;

    private MainSceneRun(string dataFolder, EmbeddedContentService? service, World world, DesktopWindow window)
    {
        _dataFolder = dataFolder;
        _service = service;
        World = world;
        Window = window;
    }

    public World World { get; }

    public DesktopWindow Window { get; }

    /// <param name="multisampling">4× MSAA on or off; left out, the window chooses as it does for the app (off under software OpenGL).</param>
    public static MainSceneRun Start(string windowTitle, bool? multisampling = null, bool idleWhenUnchanged = false)
    {
        var dataFolder = Path.Combine(Path.GetTempPath(), "pairatlas-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dataFolder);
        var log = new DebugLog();
        var settings = AppSettings.Load(["--data-dir", dataFolder], AppContext.BaseDirectory, "PAIRATLAS_BENCH_");
        var service = EmbeddedContentService.Start(dataFolder, settings.AccessToken, log);
        var preferences = ReturningUser();
        var world = AppWorld.Create(new PlatformServices { Log = log, Preferences = preferences, Http = new HttpClientTransport(log) }, ContentServiceAddress.Known(service?.BaseAddress ?? ""));
        AppScenes.Register(world, new SceneAssets { Settings = settings, DataFolder = dataFolder });
        var window = DesktopWindow.Open(new DesktopOptions { Title = windowTitle, TargetFps = 0, VSync = false, Multisampling = multisampling ?? new DesktopOptions().Multisampling, IdleWhenUnchanged = idleWhenUnchanged }, log);
        world.Scenes.Load(Shell.Loadlevel.MainSceneName);
        var run = new MainSceneRun(dataFolder, service, world, window);
        run.WaitForCatalogue();
        run.RunFor(SettleSeconds);
        // To see what is measured: PAIRATLAS_BENCH_SCREENSHOT=/tmp/bench.png
        if (Environment.GetEnvironmentVariable("PAIRATLAS_BENCH_SCREENSHOT") is { Length: > 0 } shot)
            window.RunFrame(world, () => window.SaveScreenshot(shot));
        return run;
    }

    /// <summary>
    /// A store that has been through the first start: installed (else the first start wipes it), terms agreed,
    /// welcome and tour seen (both cover the view), signed in (the loader fetches the catalogue only then).
    /// </summary>
    private static MemoryPreferences ReturningUser()
    {
        var preferences = new MemoryPreferences();
        preferences.SetString(SeedApi.AppInstalledKey, SeedApi.AppInstalledValue);
        preferences.SetInt(SeedApi.AgreedKey, 1);
        preferences.SetInt(PreferenceKeys.OpenedWelcome, 1);
        preferences.SetString(EventManager.CoachmarksKey, EventManager.DefaultCoachMarksMessage);
        preferences.SetInt(PreferenceKeys.LoginStatus, 1);
        return preferences;
    }

    private void WaitForCatalogue()
    {
        var loader = LoadScanPoints.instance(World) ?? throw new InvalidOperationException("The main scene has no catalogue loader.");
        for (var second = 0; second < CatalogueWaitSeconds && loader.Scanpoint_cPair_Dict.Count == 0; second++) RunFor(1);
        if (loader.Scanpoint_cPair_Dict.Count == 0) throw new InvalidOperationException($"No catalogue bound after {CatalogueWaitSeconds} s.");
    }

    public void RunFor(double seconds)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < seconds) Window.RunFrame(World);
    }

    public void Dispose()
    {
        Window.Dispose();
        World.Shutdown();
        _service?.Dispose();
        Directory.Delete(_dataFolder, recursive: true);
    }
}

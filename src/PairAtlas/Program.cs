/*
 * Starts the desktop app: settings, display and data folder are checked in turn, and the first
 * that fails ends the run with exit code 2. Then the log, signal handling, optional embedded
 * service and audio come up, and the world is built on a background task while DesktopHost.Run
 * takes the main thread. The log is shared by them all, and Run's result becomes the exit code.
 */
using PairAtlas.Core;
using PairAtlas.Desktop;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Scene;
using PairAtlas.Settings;

namespace PairAtlas;

public static class Program
{
    public static int Main(string[] args)
    {
        var version = typeof(Program).Assembly.GetName().Version?.ToString(3) ?? "0.0.0";
        // Answered before settings load, so bad settings cannot block it; the match is exact and
        // case-sensitive.
        if (args.Contains("--version"))
        {
            Console.WriteLine($"PairAtlas {version}");
            return 0;
        }

        var settings = AppSettings.Load(args, AppContext.BaseDirectory);
        if (!settings.IsValid)
        {
            foreach (var problem in settings.Problems) Console.Error.WriteLine(problem);
            return 2;
        }
        if (DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 2;
        }
        // Must precede the log, whose file sink is given this folder; until then problems go only
        // to standard error.
        if (DataFolder.Create(settings.DataFolderPath) is { } folderProblem)
        {
            Console.Error.WriteLine(folderProblem);
            return 2;
        }

        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink());
        log.AddSink(new FileLogSink(settings.DataFolderPath));
        log.Info($"PairAtlas {version}; data folder {settings.DataFolderPath}");
        // Listening before the service starts, so a signal during start-up still closes the app in order.
        using var signals = HostSignals.Listen(log, settings.CapturesOnRequest);

        // Null when a service URL is configured; using accepts null and disposes nothing. Disposal
        // runs in reverse order: audio, then service, then signals.
        using var service = settings.UsesEmbeddedService
            ? BackgroundContentService.Begin(settings.DataFolderPath, settings.AccessToken, log)
            : null;

        using var audio = new RaylibAudioOutput(log);
        // Nothing in the world needs the window, so it is built while the main thread opens that.
        var address = service is null ? ContentServiceAddress.Known(settings.ServiceUrl) : ContentServiceAddress.WhenListening(service.Address);
        // An exception in CreateWorld is held by this task, not thrown here; it surfaces where the
        // task is observed.
        var world = Task.Run(() => CreateWorld(settings, log, audio, version, address));
        return DesktopHost.Run(world, log, DesktopOptionsFrom(settings), signals, new StartupMilestones(log).FramePresented);
    }

    private static World CreateWorld(AppSettings settings, DebugLog log, IAudioOutput audio, string version, ContentServiceAddress serviceAddress)
    {
        var world = AppWorld.Create(new PlatformServices
        {
            Log = log,
            Preferences = new FilePreferences(settings.DataFolderPath, log),
            Http = new HttpClientTransport(log),
            Audio = audio,
            System = new DesktopSystemServices(log, version),
        }, serviceAddress);
        ViewRendering.Use(world, new DesktopViewRenderer());
        var assets = new SceneAssets { Settings = settings, DataFolder = settings.DataFolderPath };
        // Scenes are registered with their assets before the first one is loaded from the same
        // world.
        AppScenes.Register(world, assets);
        world.Scenes.Load(AppScenes.FirstScene);
        return world;
    }

    /// <summary>
    /// Turns unset settings into what the host takes: empty paths become null and a missing window
    /// size the default. Without --after the delay is 1.0, yet CapturesOnRequest tests the unset
    /// value itself, so --dump-scene alone still captures on request.
    /// </summary>
    private static DesktopOptions DesktopOptionsFrom(AppSettings settings) => new()
    {
        Width = settings.Window?.WidthPixels ?? DesktopOptions.DefaultWidth,
        Height = settings.Window?.HeightPixels ?? DesktopOptions.DefaultHeight,
        FontPath = settings.FontPath.Length > 0 ? settings.FontPath : null,
        ScreenshotPath = settings.ScreenshotPath.Length > 0 ? settings.ScreenshotPath : null,
        DumpScenePath = settings.DumpScenePath.Length > 0 ? settings.DumpScenePath : null,
        ScreenshotAfterSeconds = settings.ScreenshotAfterSeconds ?? 1.0,
        CaptureOnRequest = settings.CapturesOnRequest,
    };
}

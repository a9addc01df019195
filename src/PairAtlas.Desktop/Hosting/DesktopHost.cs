using System.Diagnostics;
using PairAtlas.Platform.Diagnostics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop;

/// <summary>Runs a world in a desktop window until the window closes, the world asks to quit or a signal asks to close.</summary>
public static class DesktopHost
{
    /// <summary>
    /// 0 on a normal end; 1 when the timed capture could not be written; 2 when no window could open.
    /// Signals, when given, can close the app and ask for captures; the caller owns them. framePresented
    /// runs after each frame that was drawn and shown.
    /// </summary>
    public static int Run(World world, DesktopOptions options, HostSignals? signals = null, Action<World>? framePresented = null) =>
        Run(Task.FromResult(world), world.Log, options, signals, framePresented);

    /// <summary>The same with a world still being built elsewhere, taken once the window is open.</summary>
    public static int Run(Task<World> building, DebugLog log, DesktopOptions options, HostSignals? signals, Action<World>? framePresented)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(options, log);
        }
        catch (DesktopUnavailableException e)
        {
            log.Error(e.Message);
            return 2;
        }

        var exitCode = 0;
        using (window)
        {
            var world = building.GetAwaiter().GetResult();
            var clock = Stopwatch.StartNew();
            var timedCapturePending = options.HasCapture && !options.CaptureOnRequest;
            while (!window.CloseRequested)
            {
                if (signals is { QuitRequested: true }) world.RequestQuit();
                if (world.QuitRequested) break;
                if (ViewRendering.For(world) is DesktopViewRenderer { HasRequests: true } views) views.Deliver(shot => window.RenderShot(world, shot));
                if (timedCapturePending && clock.Elapsed.TotalSeconds >= options.ScreenshotAfterSeconds)
                {
                    timedCapturePending = false;
                    window.RunFrame(world, () => exitCode = Capture(world, window, options));
                    framePresented?.Invoke(world);
                    world.RequestQuit();
                }
                else if (options is { HasCapture: true, CaptureOnRequest: true } && signals?.TakeCaptureRequest() == true)
                {
                    // A failed capture on request is logged and the run goes on; the exit code is the run's.
                    window.RunFrame(world, () => Capture(world, window, options));
                    framePresented?.Invoke(world);
                }
                else if (window.RunFrame(world))
                {
                    framePresented?.Invoke(world);
                }
            }
            world.Log.Info(world.QuitRequested ? "Quit requested; closing the window." : "The window was closed.");
            world.Shutdown();
            (world.Audio as IDisposable)?.Dispose();
        }
        return exitCode;
    }

    private static int Capture(World world, DesktopWindow window, DesktopOptions options)
    {
        var screenshotWritten = options.ScreenshotPath is null || window.SaveScreenshot(options.ScreenshotPath);
        var dumpWritten = options.DumpScenePath is null || WriteDump(world, options.DumpScenePath);
        return screenshotWritten && dumpWritten ? 0 : 1;
    }

    private static bool WriteDump(World world, string path)
    {
        if (!world.Guard($"Writing the scene dump to {path}", () => SceneDump.WriteFile(world, path))) return false;
        world.Log.Info($"Scene dump written to {path}");
        return true;
    }
}

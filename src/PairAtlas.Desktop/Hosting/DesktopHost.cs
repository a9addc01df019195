using System.Diagnostics;
using PairAtlas.Platform;

namespace PairAtlas.Desktop;

/// <summary>Runs a world in a desktop window until the window closes or the world asks to quit.</summary>
public static class DesktopHost
{
    /// <summary>0 on a normal end; 1 when a requested screenshot could not be written; 2 when no window could open.</summary>
    public static int Run(World world, DesktopOptions options)
    {
        DesktopWindow window;
        try
        {
            window = DesktopWindow.Open(options, world.Log);
        }
        catch (DesktopUnavailableException e)
        {
            world.Log.Error(e.Message);
            return 2;
        }

        var exitCode = 0;
        using (window)
        {
            var clock = Stopwatch.StartNew();
            var capturePending = options.HasCapture;
            while (!window.CloseRequested && !world.QuitRequested)
            {
                if (capturePending && clock.Elapsed.TotalSeconds >= options.ScreenshotAfterSeconds)
                {
                    capturePending = false;
                    window.RunFrame(world, () => exitCode = Capture(world, window, options));
                    world.RequestQuit();
                }
                else
                {
                    window.RunFrame(world);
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
        var ok = true;
        if (options.ScreenshotPath is not null) ok = window.SaveScreenshot(options.ScreenshotPath);
        if (options.DumpScenePath is not null)
        {
            ok &= world.Guard($"Writing the scene dump to {options.DumpScenePath}", () => SceneDump.WriteFile(world, options.DumpScenePath));
            if (ok) world.Log.Info($"Scene dump written to {options.DumpScenePath}");
        }
        return ok ? 0 : 1;
    }
}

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
            var screenshotPending = options.ScreenshotPath is not null;
            while (!window.CloseRequested && !world.QuitRequested)
            {
                if (screenshotPending && clock.Elapsed.TotalSeconds >= options.ScreenshotAfterSeconds)
                {
                    screenshotPending = false;
                    window.RunFrame(world, () => exitCode = window.SaveScreenshot(options.ScreenshotPath!) ? 0 : 1);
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
}

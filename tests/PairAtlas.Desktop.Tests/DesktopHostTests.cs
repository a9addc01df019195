/*
 * Runs the desktop host and its window against small worlds and checks the exit code, the
 * screenshot, quitting, the window size and the clipboard. The first two tests let the host run to
 * its end through RunOnOwnThread. The other two hold a WindowSession open and make their raylib
 * calls through Invoke, after waiting for the first frames. Each test calls RequireDisplay before
 * it opens a window.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Desktop.Tests;

[Collection(DesktopCollection.Name)]
public sealed class DesktopHostTests(DesktopFixture desktop)
{
    private static int RunOnOwnThread(World world, DesktopOptions options)
    {
        // Stays -1 unless Run returns, so a host that never finished cannot pass for exit code 0.
        var exitCode = -1;
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            // An exception leaving a thread's delegate would end the whole test process, so it is
            // kept here and rethrown on the test's thread after Join.
            try { exitCode = DesktopHost.Run(world, options); }
            catch (Exception e) { failure = e; }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "the host did not end");
        if (failure is not null) throw new InvalidOperationException("The host failed.", failure);
        return exitCode;
    }

    [SkippableFact]
    public void ScreenshotOption_WritesAPngOfTheWindowSizeAfterTheDelayAndQuits()
    {
        desktop.RequireDisplay();
        var world = new World();
        BackendTestScene.Build(world);
        // A fixed name, so the picture in the docs can be refreshed from the last run.
        var path = Path.Combine(Path.GetTempPath(), "pairatlas-backend-test-scene", "backend-test-scene.png");
        // A picture left by an earlier run would satisfy the checks below even if this run wrote
        // none.
        if (File.Exists(path)) File.Delete(path);
        var options = new DesktopOptions { Width = 1024, Height = 640, ScreenshotPath = path, ScreenshotAfterSeconds = 0.5 };

        var clock = Stopwatch.StartNew();
        var exitCode = RunOnOwnThread(world, options with { Title = desktop.NewTitle("host") });

        Assert.Equal(0, exitCode);
        Assert.True(clock.Elapsed.TotalSeconds >= 0.5, "the screenshot came before the delay");
        Assert.True(world.IsShutDown);
        var png = File.ReadAllBytes(path);
        Assert.Equal([0x89, (byte)'P', (byte)'N', (byte)'G'], png[..4]);
        // A PNG has an 8-byte signature, then a 4-byte chunk length and the 4-byte name IHDR, so
        // the big-endian width starts at byte 16 and the height at byte 20.
        Assert.Equal(1024, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(640, BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
        Assert.Contains(world.Log.Lines, l => l.Contains("Screenshot saved", StringComparison.Ordinal));
    }

    [SkippableFact]
    public void RequestQuitFromCode_EndsTheLoopAndNotifiesQuit()
    {
        desktop.RequireDisplay();
        var world = new World();
        var quitter = world.CreateObject("Quitter").AddComponent<QuitAfterFrames>();

        var exitCode = RunOnOwnThread(world, new DesktopOptions { Title = desktop.NewTitle("quit"), Width = 640, Height = 400 });

        Assert.Equal(0, exitCode);
        // An exact count, so a loop that stops early or runs extra frames fails.
        Assert.Equal(5, quitter.Updates);
        Assert.True(quitter.QuitNotified);
        Assert.True(world.IsShutDown);
    }

    [SkippableFact]
    public void Window_TracksItsSizeIntoTheWorld()
    {
        desktop.RequireDisplay();
        var world = new World();
        using var session = WindowSession.Open(world, desktop.NewTitle("size"), 1024, 640);
        session.WaitFrames(2);
        Assert.Equal(new System.Numerics.Vector2(1024, 640), session.Invoke(_ => world.ScreenSize));

        session.Invoke(_ => { Raylib_cs.Raylib.SetWindowSize(1200, 720); return 0; });
        // The new size may arrive some frames after SetWindowSize returns, so it is polled for
        // instead of asserted at once.
        session.WaitUntil(() => world.ScreenSize == new System.Numerics.Vector2(1200, 720), "the new size to reach the world");
    }

    [SkippableFact]
    public void Clipboard_RoundTripsThroughTheSystemClipboardWhileTheWindowIsOpen()
    {
        desktop.RequireDisplay();
        var world = new World();
        var services = new DesktopSystemServices(world.Log, "0.0.0");
        using var session = WindowSession.Open(world, desktop.NewTitle("clipboard"));
        session.WaitFrames(2);

        session.Invoke(_ => services.ClipboardText = "Näher – 3D");

        // Reading through raylib first shows that the text left the service; the umlaut and the
        // dash would expose a wrong encoding.
        Assert.Equal("Näher – 3D", session.Invoke(_ => Raylib_cs.Raylib.GetClipboardText_()));
        Assert.Equal("Näher – 3D", session.Invoke(_ => services.ClipboardText));
    }
}

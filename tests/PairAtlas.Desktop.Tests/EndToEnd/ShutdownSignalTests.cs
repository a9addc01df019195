/*
 * Sends SIGTERM or SIGINT to a fully started app and checks that it shuts down in order. The test
 * learns the embedded service's port from the app's output and waits until the catalogue has
 * arrived, so there is a running service and a cache to look at. After the exit it checks the
 * code, the logged steps, the closed port and the preferences file.
 */
using System.Net.Sockets;
using System.Text.Json;

namespace PairAtlas.Desktop.Tests;

/// <summary>SIGTERM and SIGINT end the running app the way closing its window does.</summary>
[Collection(DesktopCollection.Name)]
public sealed class ShutdownSignalTests(DesktopFixture desktop)
{
    private static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Tries a real TCP connection on the loopback address. A socket error counts as not listening,
    /// and the client is closed again either way.
    /// </summary>
    private static bool Listens(int port)
    {
        using var client = new TcpClient();
        try
        {
            client.Connect("127.0.0.1", port);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    [SkippableTheory]
    [InlineData("SIGTERM", NativeEnvironment.SigTerm)]
    [InlineData("SIGINT", NativeEnvironment.SigInt)]
    public void Signal_ClosesTheAppInOrder_WithPreferencesWrittenAndTheServiceStopped(string name, int signal)
    {
        // A display is enough here, since the test sends signals and no mouse or keyboard input.
        desktop.RequireDisplay();
        var data = AppProcess.FreshDataFolder($"signal-{name}");
        var preferences = Path.Combine(data, "preferences.json");
        File.WriteAllText(preferences, """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1}""");

        using var app = LiveApp.Start(desktop.Display, "--data-dir", data, "--window", "1024x640");
        // The port is the number captured by the pattern's only group, so the test works with
        // whichever port the app reports.
        var port = int.Parse(app.WaitForLine(@"Content service listening on http://127\.0\.0\.1:(\d+)", StartLimit).Groups[1].Value);
        app.WaitForLine("Scene 'Scene 1' loaded", StartLimit);
        AppProcess.KeepMeshes(data);
        // The catalogue has arrived and is kept in the preferences.
        app.WaitForLine("Matrix rows:", StartLimit);
        // Proves the port was open before the signal; without this, the closed port at the end
        // would show nothing.
        Assert.True(Listens(port), $"nothing listens on the logged port {port}");

        app.Signal(signal);
        var exitCode = app.WaitForExit(TimeSpan.FromSeconds(30));

        Assert.True(exitCode == 0, $"exit code {exitCode}\n{app.Output}");
        Assert.Contains(app.Lines, l => l.Contains($"{name} received", StringComparison.Ordinal));
        Assert.Contains(app.Lines, l => l.Contains("Quit requested; closing the window.", StringComparison.Ordinal));
        Assert.False(Listens(port), $"the embedded service still listens on {port}");
        // A leftover temporary file next to the preferences would mean that a write was cut off by
        // the shutdown.
        Assert.False(File.Exists(preferences + ".tmp"), "a preference write was left half done");
        using var written = JsonDocument.Parse(File.ReadAllText(preferences));
        // The catalogue was received before the signal, so it must still be in the file after the
        // exit.
        Assert.Contains("AnatomicalBiomagneticMatrix", written.RootElement.GetProperty("DisctionaryCache").GetString());
    }
}

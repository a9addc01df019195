/*
 * Starts the app on a prepared data folder and judges the order of its start-up from the log. One
 * run has to generate the body meshes, the other starts signed in and must generate none. Both
 * wait for the log line that marks the work as done, then send SIGTERM and expect exit code 0.
 */
namespace PairAtlas.Desktop.Tests;

/// <summary>What a start looks like from outside: the splash first, the slow work behind it.</summary>
[Collection(DesktopCollection.Name)]
public sealed class StartupWindowTests(DesktopFixture desktop)
{
    private static readonly TimeSpan RunLimit = TimeSpan.FromMinutes(4);

    [SkippableFact]
    public void FirstStartWithoutMeshes_ShowsTheSplashBeforeAnyMeshIsGenerated()
    {
        desktop.RequireDisplay();
        var data = AppProcess.FreshDataFolder("no-meshes");
        var meshes = Path.Combine(data, "body-meshes");
        // Any meshes already in the folder are removed, since with them in place nothing would be
        // generated and the wait below would run out.
        if (Directory.Exists(meshes)) Directory.Delete(meshes, recursive: true);

        using var app = LiveApp.Start(desktop.Display!, "--data-dir", data);
        // The optional "fe" matches both the male and the female line, and the count of 2 waits
        // for both.
        app.WaitForLine("Generated the lighter (fe)?male body mesh", RunLimit, count: 2);
        var lines = app.Lines.ToList();
        app.Signal(NativeEnvironment.SigTerm);
        var exitCode = app.WaitForExit(TimeSpan.FromSeconds(30));
        AppProcess.KeepMeshes(data);

        var splash = lines.FindIndex(l => l.Contains("Start-up: splash shown", StringComparison.Ordinal));
        var firstMesh = lines.FindIndex(l => l.Contains("Generated the", StringComparison.Ordinal));
        // FindIndex gives -1 for a missing line, which would pass the order check below, so the
        // splash is checked for presence first. The mesh index needs no such check, as the wait
        // above has already seen a matching line.
        Assert.True(splash >= 0, "the splash was never shown:\n" + app.Output);
        Assert.True(splash < firstMesh, "a mesh was generated before the splash was shown:\n" + app.Output);
        Assert.Equal(0, exitCode);
    }

    [SkippableFact]
    public void WarmStartSignedIn_ReportsTheMainSceneWithItsMarkersAfterTheSplash()
    {
        desktop.RequireDisplay();
        var data = AppProcess.FreshDataFolder("warm-start");
        File.WriteAllText(Path.Combine(data, "preferences.json"), AppProcess.SignedInPastTheTour);

        using var app = LiveApp.Start(desktop.Display!, "--data-dir", data);
        var markers = app.WaitForLine(@"Start-up: main scene shown with its markers (\d+) ms after the process started", RunLimit);
        // The splash should come before the markers, so its line is expected in the log already
        // and one second is enough.
        var splash = app.WaitForLine(@"Start-up: splash shown (\d+) ms after the process started", TimeSpan.FromSeconds(1));
        app.Signal(NativeEnvironment.SigTerm);
        Assert.Equal(0, app.WaitForExit(TimeSpan.FromSeconds(30)));

        Assert.True(int.Parse(splash.Groups[1].Value) < int.Parse(markers.Groups[1].Value), app.Output);
        Assert.DoesNotContain("Generated the", app.Output);
    }
}

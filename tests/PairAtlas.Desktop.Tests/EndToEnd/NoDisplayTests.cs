/*
 * Launches the app three times on Linux with display settings that cannot work, and checks the
 * exit code, the single output line and the untouched data folder. Environments supplies the cases
 * as name, DISPLAY, WAYLAND_DISPLAY and the reason the line must contain.
 */
namespace PairAtlas.Desktop.Tests;

/// <summary>Without a display the app says so in one line and ends with code 2 before anything starts; it needs no display itself.</summary>
public sealed class NoDisplayTests
{
    private static string UnusedDisplay()
    {
        // Counts up from 400 until neither the lock file nor the socket of that X display number
        // exists, so nothing should answer there.
        for (var number = 400; ; number++)
            if (!File.Exists($"/tmp/.X{number}-lock") && !File.Exists($"/tmp/.X11-unix/X{number}")) return $":{number}";
    }

    public static TheoryData<string, string?, string?, string> Environments => new()
    {
        { "neither variable", null, null, "DISPLAY is not set" },
        { "only Wayland", null, "wayland-0", "only WAYLAND_DISPLAY (wayland-0) is set" },
        { "no X server there", UnusedDisplay(), null, "does not answer" },
    };

    [SkippableTheory]
    [MemberData(nameof(Environments))]
    public void NoDisplay_EndsWithCode2AndOneLine_WithoutStartingAnything(string name, string? display, string? wayland, string reason)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "The display check is for X11 systems");
        // The test must not create this folder itself, because its absence at the end proves that
        // the start stopped early.
        var data = Path.Combine(Path.GetTempPath(), "pairatlas-e2e", "no-display-" + Guid.NewGuid().ToString("N"));

        using var app = LiveApp.Start(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland }, "--data-dir", data);
        var exitCode = app.WaitForExit(TimeSpan.FromSeconds(60));

        Assert.True(exitCode == 2, $"{name}: exit code {exitCode}\n{app.Output}");
        var line = Assert.Single(app.Lines);
        Assert.StartsWith("No ", line);
        Assert.Contains(reason, line);
        Assert.False(Directory.Exists(data), "the data folder was made, so the start went on");
    }
}

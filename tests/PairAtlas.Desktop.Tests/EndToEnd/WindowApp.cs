namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The app started in a window on a fresh data folder (with a preference file when one is given), dumping its
/// scene and screen on request, once the log line that ends its start has been seen; with xdotool on its window.
/// </summary>
internal sealed class WindowApp : IDisposable
{
    public static readonly TimeSpan StartLimit = TimeSpan.FromMinutes(3);

    private WindowApp(LiveApp app, string data)
    {
        App = app;
        Data = data;
        Dump = Path.Combine(data, "scene.json");
        Shot = Path.Combine(data, "screen.png");
    }

    public LiveApp App { get; }
    public string Data { get; }
    public string Dump { get; }
    public string Shot { get; }
    public XdoTool Input { get; private init; } = null!;
    public AppSession Session { get; private init; } = null!;

    /// <summary>Starts it and waits for <paramref name="startedLine"/>; <paramref name="more"/> are further arguments.</summary>
    public static WindowApp Start(DesktopFixture desktop, string folder, string? preferences, string startedLine,
        string window = "1280x800", params string[] more)
    {
        var data = AppProcess.FreshDataFolder(folder);
        if (preferences is not null) File.WriteAllText(Path.Combine(data, "preferences.json"), preferences);
        var dump = Path.Combine(data, "scene.json");
        var shot = Path.Combine(data, "screen.png");
        var app = LiveApp.Start(desktop.Display, ["--data-dir", data, "--window", window, "--dump-scene", dump, "--screenshot", shot, .. more]);
        try
        {
            app.WaitForLine(startedLine, StartLimit);
            AppProcess.KeepMeshes(data);
            var input = new XdoTool(desktop.Display!, "PairAtlas");
            return new WindowApp(app, data) { Input = input, Session = new AppSession(app, input, dump, shot) };
        }
        catch
        {
            app.Dispose();
            throw;
        }
    }

    public void Dispose() => App.Dispose();
}

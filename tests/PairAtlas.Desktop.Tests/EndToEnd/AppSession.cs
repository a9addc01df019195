namespace PairAtlas.Desktop.Tests;

/// <summary>
/// A running app driven through its window: scene dumps (and screenshots) on request, clicks on named controls and
/// keys, each followed by a pause for the interface to settle. With PAIRATLAS_UI_SCREENSHOTS set, a capture kept
/// under a name is copied there (docs/img).
/// </summary>
internal sealed class AppSession(LiveApp app, XdoTool input, string dump, string shot)
{
    private static readonly TimeSpan DumpLimit = TimeSpan.FromSeconds(30);
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    private int _dumps;

    public XdoTool Input => input;

    public DumpedScene Capture(string? keepAs = null)
    {
        app.Signal(NativeEnvironment.SigUsr1);
        app.WaitForLine("Scene dump written to", DumpLimit, count: ++_dumps);
        if (keepAs is not null && Environment.GetEnvironmentVariable("PAIRATLAS_UI_SCREENSHOTS") is { Length: > 0 } folder)
            File.Copy(shot, Path.Combine(folder, keepAs), overwrite: true);
        return DumpedScene.Read(dump);
    }

    public void Click(string name)
    {
        var rect = Capture().RectOf(name);
        input.Click(rect.Center.X, rect.Center.Y);
        Thread.Sleep(Settle);
    }

    /// <summary>Keys as xdotool names them ("Escape", "ctrl+equal", "question").</summary>
    public void Key(string keys)
    {
        input.Key(keys);
        Thread.Sleep(Settle);
    }

    public void Escape() => Key("Escape");
}

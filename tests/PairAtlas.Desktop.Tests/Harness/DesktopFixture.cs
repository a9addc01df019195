namespace PairAtlas.Desktop.Tests;

/// <summary>The display shared by every window test; raylib allows one window per process at a time.</summary>
public sealed class DesktopFixture : IDisposable
{
    private readonly XvfbDisplay _display = XvfbDisplay.Acquire();
    private int _windows;

    public string? Display => _display.Display;

    /// <summary>Skips the calling test, naming what to install, when there is no display.</summary>
    public void RequireDisplay() => Skip.If(_display.Display is null, _display.UnavailableReason);

    public void RequireInputTool()
    {
        RequireDisplay();
        Skip.If(Tools.Find("xdotool") is null, Tools.InstallHint("xdotool is missing"));
    }

    /// <summary>A window title no other window of this run shares, so xdotool finds the right one.</summary>
    public string NewTitle(string name) => $"PairAtlas test {name} {Environment.ProcessId}-{Interlocked.Increment(ref _windows)}";

    internal XdoTool InputFor(string title) => new(_display.Display!, title);

    public void Dispose() => _display.Dispose();
}

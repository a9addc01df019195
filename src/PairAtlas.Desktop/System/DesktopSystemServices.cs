using System.ComponentModel;
using System.Diagnostics;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.System;
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>
/// Browser, clipboard, full screen and clock on the desktop. Addresses go to the system's opener as
/// one argument of a directly started process, never through a shell.
/// </summary>
public sealed class DesktopSystemServices(DebugLog log, string appVersion) : ISystemServices
{
    private string _clipboardFallback = "";

    public string AppVersion { get; } = appVersion;

    public DateTime Now => DateTime.Now;

    /// <summary>Program and leading arguments that open an address; the address is added as the last argument.</summary>
    public IReadOnlyList<string> BrowserCommand { get; init; } = DefaultBrowserCommand();

    public void OpenUrl(string url)
    {
        if (!WebAddress.IsBrowsable(url))
        {
            log.Warning($"Not opening '{url}': only http and https addresses go to the browser.");
            return;
        }
        var start = new ProcessStartInfo(BrowserCommand[0]) { UseShellExecute = false };
        foreach (var argument in BrowserCommand.Skip(1)) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            log.Info($"Opened {url} in the browser.");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"Could not open {url} with '{BrowserCommand[0]}': {e.Message}");
        }
    }

    public void LeaveFullScreen()
    {
        if (!Raylib.IsWindowReady()) return;
        if (Raylib.IsWindowFullscreen()) Raylib.ToggleFullscreen();
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>
    /// Borderless over the whole monitor rather than exclusive full screen: the monitor keeps its mode, so
    /// switching is quick and other windows stay reachable.
    /// </summary>
    public void ToggleFullScreen()
    {
        if (!Raylib.IsWindowReady()) return;
        if (IsFullScreen) LeaveFullScreen();
        else Raylib.ToggleBorderlessWindowed();
        log.Info(IsFullScreen ? "Full screen." : "Windowed.");
    }

    public bool IsFullScreen =>
        Raylib.IsWindowReady() && (Raylib.IsWindowFullscreen() || Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode));

    /// <summary>The system clipboard while the window is open; a private one otherwise.</summary>
    public string ClipboardText
    {
        get => Raylib.IsWindowReady() ? Raylib.GetClipboardText_() ?? "" : _clipboardFallback;
        set
        {
            _clipboardFallback = value ?? "";
            if (Raylib.IsWindowReady()) Raylib.SetClipboardText(_clipboardFallback);
        }
    }

    private static string[] DefaultBrowserCommand() =>
        OperatingSystem.IsWindows() ? ["rundll32", "url.dll,FileProtocolHandler"]
        : OperatingSystem.IsMacOS() ? ["open"]
        : ["xdg-open"];
}

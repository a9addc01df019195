using System.Runtime.InteropServices;

namespace PairAtlas.Desktop;

/// <summary>
/// Whether a window can open at all, asked before the window library is touched: on Linux and BSD
/// that library draws through X11 only and crashes, rather than failing, when no X server answers.
/// A Wayland session serves it through XWayland, which sets DISPLAY.
/// </summary>
public static partial class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a display answers (or the system needs no X server); otherwise one line for the user.</summary>
    public static string? Problem()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
            return string.IsNullOrEmpty(wayland)
                ? "No display: DISPLAY is not set; PairAtlas needs a desktop session with an X server (or XWayland)."
                : $"No X display: only WAYLAND_DISPLAY ({wayland}) is set; PairAtlas draws through X11, so turn on XWayland to get a DISPLAY.";
        }
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == 0) return $"No display: the X server at DISPLAY={display} does not answer; PairAtlas needs a desktop session.";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"No display: the X11 client library ({X11Library}) cannot be loaded; install it (Debian: libx11-6).";
        }
    }

    [LibraryImport(X11Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11Library)]
    private static partial int XCloseDisplay(nint display);
}

/*
 * Finds or starts an X display and records either its name or the reason there is none. Acquire
 * first tries the display named in the environment, then looks for Xvfb and walks through display
 * numbers until a server creates its socket. A server started here belongs to the returned object,
 * and Dispose ends it; a display that already existed is left alone.
 */
using System.Diagnostics;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// A display for window tests: the one in DISPLAY when it answers, otherwise an Xvfb server started
/// on a free display number and stopped again at the end.
/// </summary>
internal sealed class XvfbDisplay : IDisposable
{
    /// <summary>
    /// Null unless Acquire started the server itself; Dispose uses that to decide whether there is
    /// anything to stop.
    /// </summary>
    private readonly Process? _server;

    private XvfbDisplay(string? display, string? unavailableReason, Process? server)
    {
        Display = display;
        UnavailableReason = unavailableReason;
        _server = server;
    }

    public string? Display { get; }

    /// <summary>Why no display could be had, with the packages that provide one.</summary>
    public string? UnavailableReason { get; }

    public static XvfbDisplay Acquire()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && Answers(existing)) return new XvfbDisplay(existing, null, null);
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new XvfbDisplay(null, "Window tests drive an X display", null);
        var xvfb = Tools.Find("Xvfb");
        if (xvfb is null) return new XvfbDisplay(null, Tools.InstallHint("No display and no Xvfb found"), null);
        for (var number = 90; number < 190; number++)
        {
            // A lock file or a socket marks the number as taken, so the next one is tried.
            if (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}")) continue;
            var display = $":{number}";
            var start = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var argument in new[] { display, "-screen", "0", "1280x800x24", "-nolisten", "tcp" }) start.ArgumentList.Add(argument);
            var server = Process.Start(start)!;
            // Both redirected streams must be drained, or a server that writes much would block on
            // a full pipe.
            server.BeginErrorReadLine();
            server.BeginOutputReadLine();
            var deadline = Stopwatch.StartNew();
            // The socket file is the sign that the server is up. The loop also stops early when
            // the server exits, for instance because another process took the number first.
            while (deadline.Elapsed < TimeSpan.FromSeconds(10) && !server.HasExited && !File.Exists($"/tmp/.X11-unix/X{number}"))
                Thread.Sleep(20);
            if (server.HasExited) continue;
            if (!File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                server.Kill();
                continue;
            }
            // Set only once the server is up, and through the native call too, so that a window
            // opened later in this process finds it.
            NativeEnvironment.Set("DISPLAY", display);
            return new XvfbDisplay(display, null, server);
        }
        return new XvfbDisplay(null, Tools.InstallHint("Xvfb did not start on any display from :90 to :189"), null);
    }

    public void Dispose()
    {
        if (_server is null) return;
        // Kill is the fallback for when the signal could not be sent or the server is still
        // running five seconds after it.
        if (!_server.HasExited && !(NativeEnvironment.Terminate(_server.Id) && _server.WaitForExit(5000)))
            _server.Kill();
        _server.WaitForExit(5000);
        _server.Dispose();
    }

    private static bool Answers(string display)
    {
        var xdpyinfo = Tools.Find("xdpyinfo");
        // Without xdpyinfo only a local display can be judged, by its socket: ":1.0" becomes "1"
        // and looks for X1. A name with a host in front counts as not answering.
        if (xdpyinfo is null) return display.StartsWith(':') && File.Exists($"/tmp/.X11-unix/X{display.TrimStart(':').Split('.')[0]}");
        var check = new ProcessStartInfo(xdpyinfo) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        check.ArgumentList.Add("-display");
        check.ArgumentList.Add(display);
        using var process = Process.Start(check)!;
        process.StandardOutput.ReadToEnd();
        process.StandardError.ReadToEnd();
        return process.WaitForExit(5000) && process.ExitCode == 0;
    }
}

using System.Diagnostics;
using System.Text.RegularExpressions;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// The real app as a running process whose output is read line by line while it runs, so a test can
/// wait for a log line, send the process signals and then see how it ends.
/// </summary>
internal sealed class LiveApp : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();

    private LiveApp(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) => Keep(e.Data);
        _process.ErrorDataReceived += (_, e) => Keep(e.Data);
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    /// <param name="display">The X display to run on; null runs it with neither DISPLAY nor WAYLAND_DISPLAY.</param>
    public static LiveApp Start(string? display, params string[] args) =>
        Start(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, args);

    public static LiveApp Start(IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        new(Process.Start(AppProcess.StartInfo(environment, args))!);

    public string Output
    {
        get { lock (_lines) return string.Join('\n', _lines); }
    }

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    /// <summary>Waits until the output holds the given number of lines matching the pattern; returns the last of them.</summary>
    public Match WaitForLine(string pattern, TimeSpan timeout, int count = 1)
    {
        var regex = new Regex(pattern);
        var clock = Stopwatch.StartNew();
        while (true)
        {
            var matches = Lines.Select(l => regex.Match(l)).Where(m => m.Success).ToList();
            if (matches.Count >= count) return matches[count - 1];
            if (_process.HasExited) throw new InvalidOperationException($"The app ended (code {_process.ExitCode}) before \"{pattern}\" ×{count}:\n{Output}");
            if (clock.Elapsed > timeout) throw new TimeoutException($"No \"{pattern}\" ×{count} within {timeout.TotalSeconds} s:\n{Output}");
            Thread.Sleep(50);
        }
    }

    public void Signal(int signal) => Assert.True(NativeEnvironment.Signal(_process.Id, signal), $"signal {signal} could not be sent");

    public bool HasExited => _process.HasExited;

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout)) throw new TimeoutException($"The app did not end within {timeout.TotalSeconds} s:\n{Output}");
        // The parameterless wait also waits for the last redirected lines.
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }

    private void Keep(string? line)
    {
        if (line is null) return;
        lock (_lines) _lines.Add(line);
    }
}

/*
 * Checks how the desktop services open web addresses, keep clipboard text and report their
 * version. The address tests replace the browser command with a script that records its arguments,
 * or with a path that does not exist, and then look at the recorded file or the log. xUnit builds
 * a new instance for each test case, so no case sees the folder or log lines of another.
 */
using System.Diagnostics;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop.Tests;

// In the window collection: the clipboard goes to raylib whenever a window is open in this process.
[Collection(DesktopCollection.Name)]
public sealed class DesktopSystemServicesTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly DebugLog _log = new();

    public void Dispose() => _folder.Dispose();

    // A stand-in opener that writes each argument it receives on its own line.
    private DesktopSystemServices WithRecordingOpener(out string argumentsFile)
    {
        Skip.If(OperatingSystem.IsWindows(), "The stand-in opener is a shell script.");
        argumentsFile = _folder.PathOf("arguments.txt");
        var script = _folder.PathOf("opener.sh");
        // One line per argument makes splitting visible: an address cut at a space would give two
        // lines.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\" >> '{argumentsFile}'; done\n");
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return new DesktopSystemServices(_log, "1.2.3") { BrowserCommand = [script] };
    }

    /// <summary>
    /// The opener is a process of its own and may write after OpenUrl has returned, so the file is
    /// polled every 20 ms. After 10 s the lines found so far are returned, or none, and the
    /// caller's assertion shows the difference.
    /// </summary>
    private static string[] WaitForLines(string file, int count)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            if (File.Exists(file) && File.ReadAllLines(file) is { } lines && lines.Length >= count) return lines;
            Thread.Sleep(20);
        }
        return File.Exists(file) ? File.ReadAllLines(file) : [];
    }

    [SkippableTheory]
    [InlineData("https://example.org/page?a=1&b=2")]
    [InlineData("http://example.org/a b;$(touch pwned)`id`")]
    public void OpenUrl_PassesTheAddressAsOneArgumentWithoutAShell(string url)
    {
        var services = WithRecordingOpener(out var arguments);

        services.OpenUrl(url);

        // A shell would cut the second address at the space and the semicolon and run its touch
        // command, leaving a file named pwned in the working directory.
        Assert.Equal([url], WaitForLines(arguments, 1));
        Assert.False(File.Exists(Path.Combine(Environment.CurrentDirectory, "pwned")));
    }

    [SkippableTheory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/")]
    [InlineData("example.org")]
    [InlineData("")]
    public void OpenUrl_RefusesAnythingButHttpAndHttps(string url)
    {
        var services = WithRecordingOpener(out var arguments);

        services.OpenUrl(url);
        // An absence cannot be polled for, so an opener started by mistake gets 200 ms to write
        // its file.
        Thread.Sleep(200);

        Assert.False(File.Exists(arguments));
        Assert.Contains(_log.Lines, l => l.Contains("only http and https", StringComparison.Ordinal));
    }

    [Fact]
    public void OpenUrl_WithAMissingOpener_LogsInsteadOfThrowing()
    {
        var services = new DesktopSystemServices(_log, "1.2.3") { BrowserCommand = [_folder.PathOf("no-such-opener")] };

        services.OpenUrl("https://example.org/");

        Assert.Contains(_log.Lines, l => l.Contains("Could not open https://example.org/", StringComparison.Ordinal));
    }

    [Fact]
    public void Clipboard_WithoutAWindow_KeepsTextForTheRun()
    {
        var services = new DesktopSystemServices(_log, "1.2.3") { ClipboardText = "copied" };
        Assert.Equal("copied", services.ClipboardText);
        Assert.Equal("1.2.3", services.AppVersion);
    }
}

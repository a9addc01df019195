using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Platform.Tests.Services;

public sealed class LogSinkTests : IDisposable
{
    private static readonly DateTime Noon = new(2025, 3, 4, 12, 5, 9, 123);
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(LogLevel.Info, "2025-03-04 12:05:09.123 INFO Loading complete")]
    [InlineData(LogLevel.Warning, "2025-03-04 12:05:09.123 WARN Loading complete")]
    [InlineData(LogLevel.Error, "2025-03-04 12:05:09.123 ERROR Loading complete")]
    public void LinesCarryTimeAndLevel(LogLevel level, string expected)
    {
        var console = new StringWriter();
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink(console, () => Noon));
        using var file = new FileLogSink(_folder.Path, clock: () => Noon);
        log.AddSink(file);

        log.Write(level, "Loading complete");

        Assert.Equal(expected + Environment.NewLine, console.ToString());
        // The file ends its lines with "\n" on any platform, whereas the console uses the
        // platform's own line ending.
        Assert.Equal(expected + "\n", ReadShared(file.FilePath));
        Assert.Equal(["Loading complete"], log.Lines);
    }

    [Fact]
    public void TheFileRotatesAtItsCapAndKeepsTwoOldFiles()
    {
        using var sink = new FileLogSink(_folder.Path, maxBytes: 100, keptOldFiles: 2, clock: () => Noon);
        // Each line is 29 bytes of time stamp and level, 40 of text and a newline: one line per file.
        for (var i = 0; i < 5; i++) sink.Write(LogLevel.Info, $"line {i} ".PadRight(40, '.'));

        Assert.Equal(["pairatlas.log", "pairatlas.log.1", "pairatlas.log.2"], _folder.Names().Order());
        Assert.Contains("line 4", ReadShared(sink.FilePath));
        Assert.Contains("line 3", File.ReadAllText(sink.FilePath + ".1"));
        Assert.Contains("line 2", File.ReadAllText(sink.FilePath + ".2"));
        Assert.All(_folder.Names(), n => Assert.True(new FileInfo(_folder.PathOf(n)).Length <= 100));
    }

    [Fact]
    public void LinesFromManyThreadsAllArriveWhole()
    {
        var log = new DebugLog();
        // The large cap keeps rotation out of play, so all 8 × 200 = 1600 lines end up in one
        // file.
        using var sink = new FileLogSink(_folder.Path, maxBytes: 64 * 1024 * 1024);
        log.AddSink(sink);

        Parallel.For(0, 8, t =>
        {
            for (var i = 0; i < 200; i++) log.Info($"thread {t} line {i}");
        });

        var lines = ReadShared(sink.FilePath).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(1600, lines.Length);
        Assert.All(lines, l => Assert.Matches(@"^\S+ \S+ INFO thread \d line \d+$", l));
        Assert.Equal(1600, log.Lines.Count);
    }

    [Fact]
    public void AnUnwritableLogFolderDoesNotStopTheLog()
    {
        var log = new DebugLog();
        // Nothing creates this subfolder, so the sink cannot open its file, yet neither adding it
        // nor writing may throw.
        log.AddSink(new FileLogSink(Path.Combine(_folder.Path, "missing")));

        log.Error("still kept");

        Assert.True(log.Contains("still kept"));
    }

    private static string ReadShared(string path)
    {
        // The sink still has the file open for writing; File.ReadAllText shares for reading only
        // and would fail on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        return new StreamReader(stream).ReadToEnd();
    }
}

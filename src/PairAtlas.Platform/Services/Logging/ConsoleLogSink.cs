namespace PairAtlas.Platform.Services.Logging;

/// <summary>Log lines on standard error, so standard output stays free for answers like --version.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    private readonly object _gate = new();
    private readonly TextWriter _writer;
    private readonly Func<DateTime> _clock;

    public ConsoleLogSink(TextWriter? writer = null, Func<DateTime>? clock = null)
    {
        _writer = writer ?? Console.Error;
        _clock = clock ?? (() => DateTime.Now);
    }

    public void Write(LogLevel level, string line)
    {
        var text = LogLine.Format(_clock(), level, line);
        lock (_gate) _writer.WriteLine(text);
    }
}

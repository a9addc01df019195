using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Tests.Harness;

/// <summary>Keeps the error lines of a log, such as the engine's report of a handler or routine that threw.</summary>
internal sealed class ErrorLines : ILogSink
{
    private readonly List<string> _lines = new();

    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string line)
    {
        if (level < LogLevel.Error) return;
        lock (_lines) _lines.Add(line);
    }
}

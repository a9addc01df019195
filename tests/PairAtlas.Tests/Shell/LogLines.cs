using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Tests.Shell;

/// <summary>Every line of a log, in order.</summary>
internal sealed class LogLines(List<string> lines) : ILogSink
{
    public void Write(LogLevel level, string line)
    {
        lock (lines) lines.Add(line);
    }
}

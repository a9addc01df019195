namespace PairAtlas.Platform;

/// <summary>Where log lines go besides memory: the console, a file.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

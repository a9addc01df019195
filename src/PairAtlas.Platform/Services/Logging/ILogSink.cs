namespace PairAtlas.Platform.Services.Logging;

/// <summary>Where log lines go besides memory: the console, a file.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}

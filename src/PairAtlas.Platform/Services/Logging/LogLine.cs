namespace PairAtlas.Platform.Services.Logging;

/// <summary>The one shape of a written log line: "2025-01-31 14:05:09.123 WARN text".</summary>
public static class LogLine
{
    public static string Format(DateTime time, LogLevel level, string message) =>
        $"{time:yyyy-MM-dd HH:mm:ss.fff} {LevelText(level)} {message}";

    private static string LevelText(LogLevel level) => level switch
    {
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };
}

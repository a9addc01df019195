namespace PairAtlas.Platform.Services.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

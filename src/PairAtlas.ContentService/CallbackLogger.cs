namespace PairAtlas.ContentService;

/// <summary>Writes each message, formatted and without its exception's stack, through the log callback.</summary>
public sealed class CallbackLogger(Action<string> log) : ILogger
{
    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => logLevel != LogLevel.None;

    public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
    {
        if (IsEnabled(logLevel)) log(formatter(state, exception));
    }
}

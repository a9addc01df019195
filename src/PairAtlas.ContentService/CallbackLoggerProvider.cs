using Microsoft.Extensions.Logging.Abstractions;

namespace PairAtlas.ContentService;

/// <summary>
/// Hands the service's own log messages to the log callback its host gave, one line each. The framework's
/// messages stay out, as they did before the service logged through ILogger.
/// </summary>
public sealed class CallbackLoggerProvider(Action<string> log) : ILoggerProvider
{
    private const string ServiceCategories = "PairAtlas.ContentService.";

    public ILogger CreateLogger(string categoryName) =>
        categoryName.StartsWith(ServiceCategories, StringComparison.Ordinal) ? new CallbackLogger(log) : NullLogger.Instance;

    public void Dispose()
    {
    }
}

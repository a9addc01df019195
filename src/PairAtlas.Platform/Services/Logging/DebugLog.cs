using System.Globalization;

namespace PairAtlas.Platform.Services.Logging;

/// <summary>
/// Plain debug lines. The last lines stay in memory so tests and support can read them. Safe to call from
/// any thread: request completions log from the thread pool. A message is capped, so a whole answer
/// written by mistake neither floods the file nor the kept lines.
/// </summary>
public sealed class DebugLog
{
    public const int MaxMessageLength = 4000;
    private const int KeptLines = 5000;
    private readonly object _gate = new();
    private readonly Queue<string> _lines = new();
    private readonly List<ILogSink> _sinks = new();

    public void AddSink(ILogSink sink)
    {
        lock (_gate) _sinks.Add(sink);
    }

    /// <summary>The kept lines, oldest first, without level prefixes.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_gate) return _lines.ToArray(); }
    }

    public bool Contains(string text) => Lines.Any(l => l.Contains(text, StringComparison.Ordinal));

    public void Info(string message) => Write(LogLevel.Info, message);
    public void Warning(string message) => Write(LogLevel.Warning, message);
    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(string context, Exception e) =>
        Write(LogLevel.Error, $"{context}: {e.GetType().Name}: {e.Message}{Environment.NewLine}{e.StackTrace}");

    public void Write(LogLevel level, string message)
    {
        message = Capped(message);
        ILogSink[] sinks;
        lock (_gate)
        {
            _lines.Enqueue(message);
            while (_lines.Count > KeptLines) _lines.Dequeue();
            sinks = _sinks.ToArray();
        }
        foreach (var sink in sinks)
        {
            try { sink.Write(level, message); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A full disk or a locked log file must not take the app down with it.
            }
        }
    }

    private static string Capped(string message)
    {
        if (message.Length <= MaxMessageLength) return message;
        var kept = char.IsHighSurrogate(message[MaxMessageLength - 1]) ? MaxMessageLength - 1 : MaxMessageLength;
        return string.Create(CultureInfo.InvariantCulture, $"{message.AsSpan(0, kept)}… [cut, {message.Length:N0} characters in all]");
    }
}

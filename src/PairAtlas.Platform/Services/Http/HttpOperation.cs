using PairAtlas.Platform.Operations;

namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// A request in flight. Completed once, possibly from a pool thread; read on the main thread. The results
/// are written before the volatile done flag, so a reader that sees IsDone also sees them.
/// </summary>
public sealed class HttpOperation : IPendingOperation
{
    private volatile bool _isDone;
    private int _completed;

    public HttpOperation(HttpRequestData request) => Request = request;

    public HttpRequestData Request { get; }
    public bool IsDone => _isDone;

    /// <summary>Transport error text, or "HTTP/1.1 404 Not Found" style text for an error status; null on success.</summary>
    public string? Error { get; private set; }
    public int Status { get; private set; }

    /// <summary>The answer body as text; readable on failure too.</summary>
    public string Text { get; private set; } = "";

    public bool IsFailure => Error is not null;

    public void Complete(int status, string text, string? reasonPhrase = null)
    {
        ClaimCompletion();
        Status = status;
        Text = text;
        Error = status >= 400 ? (string.IsNullOrEmpty(reasonPhrase) ? $"HTTP/1.1 {status}" : $"HTTP/1.1 {status} {reasonPhrase}") : null;
        _isDone = true;
    }

    public void Fail(string transportError)
    {
        ClaimCompletion();
        Status = 0;
        Text = "";
        Error = transportError;
        _isDone = true;
    }

    private void ClaimCompletion()
    {
        if (Interlocked.Exchange(ref _completed, 1) != 0)
            throw new InvalidOperationException($"The request to {Request.Url} was already completed.");
    }
}

namespace PairAtlas.Platform;

/// <summary>A request in flight. Completed once, possibly from another thread; read on the main thread.</summary>
public sealed class HttpOperation : IPendingOperation
{
    private volatile bool _isDone;

    public HttpOperation(HttpRequestData request) => Request = request;

    public HttpRequestData Request { get; }
    public bool IsDone => _isDone;

    /// <summary>Transport error text, or "HTTP/1.1 404 Not Found" style text for an error status; null on success.</summary>
    public string? Error { get; private set; }
    public int Status { get; private set; }

    /// <summary>The answer body as text; readable on failure too.</summary>
    public string Text { get; private set; } = "";

    public bool IsFailure => Error is not null;

    public void Complete(int status, string text)
    {
        Status = status;
        Text = text;
        Error = status >= 400 ? $"HTTP/1.1 {status}" : null;
        _isDone = true;
    }

    public void Fail(string transportError)
    {
        Status = 0;
        Text = "";
        Error = transportError;
        _isDone = true;
    }
}

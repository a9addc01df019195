namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// The replies for one path (and optionally one method), served in order; the last one repeats. A reply
/// added after the last one has been served replaces it, so a test can change an answer mid-run.
/// </summary>
internal sealed class ScriptedRoute(string path, string? method)
{
    private readonly List<ScriptedReply> _replies = new();
    private bool _lastServed;

    public string Path { get; } = path;
    public string? Method { get; } = method;

    public void Add(ScriptedReply reply)
    {
        if (_lastServed && _replies.Count == 1) _replies.Clear();
        _lastServed = false;
        _replies.Add(reply);
    }

    public ScriptedReply Next()
    {
        var reply = _replies[0];
        if (_replies.Count > 1) _replies.RemoveAt(0);
        else _lastServed = true;
        return reply;
    }

    /// <summary>The address's path equals the route's path or ends with it, so a base address with a path prefix still matches.</summary>
    public bool Matches(string requestMethod, string requestPath) =>
        (Method is null || string.Equals(Method, requestMethod, StringComparison.OrdinalIgnoreCase)) &&
        requestPath.EndsWith(Path, StringComparison.Ordinal);
}

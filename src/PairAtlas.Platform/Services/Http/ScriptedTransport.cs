namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// A transport for tests: answers by path (and optionally method) from a script and records every request
/// as it was sent. Answers complete inside Send unless HoldAnswers is set; then they wait for Release.
/// A request nobody scripted fails at once as a transport failure.
/// </summary>
public sealed class ScriptedTransport : IHttpTransport
{
    private readonly List<HttpRequestData> _requests = new();
    private readonly List<ScriptedRoute> _routes = new();
    private readonly List<(HttpOperation Operation, ScriptedReply Reply)> _held = new();

    public IReadOnlyList<HttpRequestData> Requests => _requests;

    public bool HoldAnswers { get; set; }

    public int HeldCount => _held.Count;

    public ScriptedTransport Answer(string path, int status, string body, string? method = null) =>
        Add(path, method, new ScriptedReply(status, body, null, false));

    public ScriptedTransport FailWith(string path, string transportError = "Connection refused", string? method = null) =>
        Add(path, method, new ScriptedReply(0, "", transportError, false));

    public ScriptedTransport NeverAnswer(string path, string? method = null) =>
        Add(path, method, new ScriptedReply(0, "", null, true));

    public IReadOnlyList<HttpRequestData> RequestsTo(string path, string? method = null) =>
        _requests.Where(r => PathOf(r.Url).EndsWith(path, StringComparison.Ordinal) &&
                             (method is null || string.Equals(r.Method, method, StringComparison.OrdinalIgnoreCase)))
                 .ToArray();

    public HttpOperation Send(HttpRequestData request)
    {
        // A copy, so a caller that reuses its header list or buffer cannot change what was recorded.
        _requests.Add(new HttpRequestData(request.Method, request.Url, request.Headers.ToArray(), request.Body?.ToArray()));
        var operation = new HttpOperation(request);
        var route = FindRoute(request);
        if (route is null)
        {
            operation.Fail($"No scripted answer for {request.Method} {PathOf(request.Url)}");
            return operation;
        }
        var reply = route.Next();
        if (reply.Never) return operation;
        if (HoldAnswers) _held.Add((operation, reply));
        else reply.ApplyTo(operation);
        return operation;
    }

    /// <summary>Completes the oldest held request; false when none is held.</summary>
    public bool ReleaseNext()
    {
        if (_held.Count == 0) return false;
        var (operation, reply) = _held[0];
        _held.RemoveAt(0);
        reply.ApplyTo(operation);
        return true;
    }

    public void ReleaseAll()
    {
        while (ReleaseNext()) { }
    }

    private ScriptedTransport Add(string path, string? method, ScriptedReply reply)
    {
        var route = _routes.FirstOrDefault(r => r.Path == path && string.Equals(r.Method, method, StringComparison.OrdinalIgnoreCase));
        if (route is null) _routes.Add(route = new ScriptedRoute(path, method));
        route.Add(reply);
        return this;
    }

    private ScriptedRoute? FindRoute(HttpRequestData request)
    {
        var path = PathOf(request.Url);
        return _routes.FirstOrDefault(r => r.Method is not null && r.Matches(request.Method, path))
               ?? _routes.FirstOrDefault(r => r.Method is null && r.Matches(request.Method, path));
    }

    private static string PathOf(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.AbsolutePath : url;
}

namespace PairAtlas.Platform;

/// <summary>
/// The real transport: sends on the thread pool through one HttpClient per process and completes the
/// operation from there. HttpClient's own time-out applies and counts as a transport failure.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    // One client per process: a client per request would exhaust sockets; the pooled lifetime picks up DNS changes.
    private static readonly Lazy<HttpClient> SharedClient = new(() =>
        new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5) }));

    private readonly HttpClient _client;
    private readonly DebugLog? _log;

    public HttpClientTransport(DebugLog? log = null) : this(SharedClient.Value, log) { }

    public HttpClientTransport(HttpClient client, DebugLog? log = null)
    {
        _client = client;
        _log = log;
    }

    public HttpOperation Send(HttpRequestData request)
    {
        var operation = new HttpOperation(request);
        _ = Task.Run(() => RunAsync(operation));
        return operation;
    }

    private async Task RunAsync(HttpOperation operation)
    {
        string failure;
        try
        {
            using var message = BuildMessage(operation.Request);
            using var response = await _client.SendAsync(message, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            operation.Complete((int)response.StatusCode, text, response.ReasonPhrase);
            return;
        }
        catch (HttpRequestException e)
        {
            failure = e.Message;
        }
        catch (TaskCanceledException e) when (e.InnerException is TimeoutException)
        {
            failure = $"No answer within {_client.Timeout.TotalSeconds:0} seconds";
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the waiting routine must see the request end.
            failure = $"{e.GetType().Name}: {e.Message}";
        }
        // Headers carry the access token, so only the method and the address without its query are logged.
        _log?.Warning($"{operation.Request.Method} {AddressForLog(operation.Request.Url)} failed: {failure}");
        operation.Fail(failure);
    }

    /// <summary>
    /// HttpClient keeps content headers (Content-Type…) on the content and writes them after the request
    /// headers; each group keeps the order in which the headers were given.
    /// </summary>
    internal static HttpRequestMessage BuildMessage(HttpRequestData request)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), request.Url);
        HttpContent? content = request.Body is null ? null : new ByteArrayContent(request.Body);
        foreach (var (name, value) in request.Headers)
        {
            if (message.Headers.TryAddWithoutValidation(name, value)) continue;
            // A content header on a request without a body (the seed GET) needs an empty content to ride on.
            content ??= new ByteArrayContent([]);
            if (!content.Headers.TryAddWithoutValidation(name, value))
            {
                message.Dispose();
                content.Dispose();
                throw new ArgumentException($"The header name \"{name}\" cannot be sent.");
            }
        }
        message.Content = content;
        return message;
    }

    private static string AddressForLog(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? uri.GetLeftPart(UriPartial.Path) : "(not an absolute address)";
}

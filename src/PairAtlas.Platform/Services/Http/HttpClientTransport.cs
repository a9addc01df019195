using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Platform.Services.Http;

/// <summary>
/// The real transport: sends on the thread pool through one HttpClient per process and completes the
/// operation from there. HttpClient's own time-out applies and counts as a transport failure. Redirects
/// are followed here, not by HttpClient, so the access token never leaves the origin it was sent to.
/// </summary>
public sealed class HttpClientTransport : IHttpTransport
{
    // One client per process: a client per request would exhaust sockets; the pooled lifetime picks up DNS changes.
    private static readonly Lazy<HttpClient> SharedClient = new(() =>
        new HttpClient(new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(5), AllowAutoRedirect = false }));

    private readonly HttpClient _client;
    private readonly DebugLog? _log;

    public HttpClientTransport(DebugLog? log = null) : this(SharedClient.Value, log) { }

    /// <summary>The client's handler must not follow redirects itself, or the redirect rule cannot apply.</summary>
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
            var (response, refusal) = await SendFollowingRedirectsAsync(operation.Request).ConfigureAwait(false);
            if (response is not null)
            {
                using (response)
                {
                    var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
                    operation.Complete((int)response.StatusCode, text, response.ReasonPhrase);
                    return;
                }
            }
            failure = refusal!;
        }
        catch (HttpRequestException e)
        {
            failure = TransportErrorText.Describe(e);
        }
        catch (TaskCanceledException e) when (e.InnerException is TimeoutException)
        {
            failure = $"No answer within {_client.Timeout.TotalSeconds:0} seconds";
        }
        catch (Exception e)
        {
            // Whatever goes wrong, the waiting routine must see the request end.
            failure = $"{e.GetType().Name}: {TransportErrorText.Describe(e)}";
        }
        // Headers carry the access token, so only the method and the address without its query are logged.
        _log?.Warning($"{operation.Request.Method} {AddressForLog(operation.Request.Url)} failed: {failure}");
        operation.Fail(failure);
    }

    /// <summary>The final answer, or why a redirect on the way was not followed.</summary>
    private async Task<(HttpResponseMessage? Response, string? Refusal)> SendFollowingRedirectsAsync(HttpRequestData request)
    {
        var address = request.Url;
        var asGet = false;
        for (var redirects = 0; ; redirects++)
        {
            using var message = BuildMessage(request, address, asGet);
            var response = await _client.SendAsync(message, HttpCompletionOption.ResponseContentRead).ConfigureAwait(false);
            var requested = message.RequestUri!;
            if (RedirectRule.Target(response, requested) is not { } target) return (response, null);
            var status = response.StatusCode;
            response.Dispose();

            var refusal = redirects == RedirectRule.MaxRedirects
                ? $"more than {RedirectRule.MaxRedirects} redirects in a row"
                : RedirectRule.Refusal(requested, target);
            if (refusal is not null) return (null, $"Redirect to {AddressForLog(target)} not followed: {refusal}");
            asGet |= RedirectRule.TurnsIntoGet(status, message.Method);
            address = target.AbsoluteUri;
        }
    }

    /// <summary>
    /// HttpClient keeps content headers (Content-Type…) on the content and writes them after the request
    /// headers; each group keeps the order in which the headers were given.
    /// </summary>
    /// <remarks>asGet drops the method and the content, as a redirect that turns the request into a GET does.</remarks>
    private static HttpRequestMessage BuildMessage(HttpRequestData request, string address, bool asGet)
    {
        var message = new HttpRequestMessage(new HttpMethod(request.Method), address);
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
        if (asGet)
        {
            message.Method = HttpMethod.Get;
            content?.Dispose();
            content = null;
        }
        message.Content = content;
        return message;
    }

    private static string AddressForLog(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) ? AddressForLog(uri) : "(not an absolute address)";

    private static string AddressForLog(Uri uri) => uri.GetLeftPart(UriPartial.Path);
}

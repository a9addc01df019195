using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace PairAtlas.TestSupport;

/// <summary>
/// An HTTP server on Kestrel at 127.0.0.1 and a port of its own, that keeps each request it receives
/// and sends one fixed answer, or one chosen per request, optionally only once the test releases it.
/// Over HTTPS its certificate is one made for the test, which no client trusts.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly WebApplication _app;
    private readonly Func<LoopbackRequest, LoopbackAnswer> _answer;
    private readonly List<LoopbackRequest> _requests = new();
    private readonly TaskCompletionSource _release = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource _stopping = new();
    private readonly WireTap _tap = new();
    private readonly X509Certificate2? _certificate;

    public LoopbackServer(int status, string reason, string body, bool holdAnswers = false)
        : this(_ => new LoopbackAnswer(status, reason, body), holdAnswers) { }

    public LoopbackServer(Func<LoopbackRequest, LoopbackAnswer> answer, bool holdAnswers = false, bool https = false)
    {
        _answer = answer;
        if (!holdAnswers) _release.SetResult();
        if (https) _certificate = SelfSignedCertificate.ForLoopback();
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().UseKestrelHttpsConfiguration().ConfigureKestrel(kestrel =>
            kestrel.Listen(IPAddress.Loopback, 0, listen =>
            {
                if (_certificate is not null) listen.UseHttps(_certificate);
                listen.Use(_tap.Wrap);
            }));
        _app = builder.Build();
        _app.Run(Serve);
        _app.StartAsync().GetAwaiter().GetResult();
        BaseUrl = _app.Urls.Single();
    }

    /// <summary>"http://127.0.0.1:port" (or https), without a trailing slash.</summary>
    public string BaseUrl { get; }

    public IReadOnlyList<LoopbackRequest> Requests
    {
        get { lock (_requests) return _requests.ToArray(); }
    }

    /// <summary>Connections that reached HTTP (past the handshake, over HTTPS).</summary>
    public int Connections => _tap.Connections;

    /// <summary>Every byte the connections brought in, as Latin-1 text, header lines in the order they came.</summary>
    public string Received => _tap.Received;

    public void ReleaseAnswers() => _release.TrySetResult();

    public void Dispose()
    {
        _stopping.Cancel();
        using (var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5)))
            _app.StopAsync(patience.Token).GetAwaiter().GetResult();
        _app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        _certificate?.Dispose();
        _stopping.Dispose();
    }

    private async Task Serve(HttpContext context)
    {
        var request = await Record(context);
        lock (_requests) _requests.Add(request);
        try { await _release.Task.WaitAsync(_stopping.Token); }
        catch (OperationCanceledException) { return; }

        var answer = _answer(request);
        var response = context.Response;
        response.StatusCode = answer.Status;
        context.Features.GetRequiredFeature<IHttpResponseFeature>().ReasonPhrase = answer.Reason;
        if (answer.Location is not null) response.Headers.Location = answer.Location;
        var body = Encoding.UTF8.GetBytes(answer.Body);
        response.ContentType = "application/json; charset=utf-8";
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }

    private static async Task<LoopbackRequest> Record(HttpContext context)
    {
        using var body = new MemoryStream();
        await context.Request.Body.CopyToAsync(body);
        var headers = context.Request.Headers.ToDictionary(h => h.Key, h => h.Value.ToString(), StringComparer.OrdinalIgnoreCase);
        var target = context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;
        return new LoopbackRequest(context.Request.Method, target, headers, body.ToArray());
    }
}

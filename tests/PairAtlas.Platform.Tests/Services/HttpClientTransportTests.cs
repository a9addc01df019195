/*
 * Checks the HttpClient-based transport against a loopback server that records requests and gives
 * set answers. Send returns an operation at once, and SendAndWait polls it until it is done.
 * Failures of any tested kind, from error statuses to bad addresses, must end up in that operation
 * instead of being thrown. The later tests also check what the log says about a failure and that
 * it leaves out header values and the query.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Platform.Tests.Services;

public sealed class HttpClientTransportTests
{
    /// <summary>
    /// An upper limit for waits, not a delay: a passing test goes on as soon as its condition
    /// holds.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Order matters, as one test compares it with the order on the wire. The token's value is also
    /// searched for in the log, where it must not appear.
    /// </summary>
    internal static readonly KeyValuePair<string, string>[] MatrixHeaders =
    [
        new("Accept", "application/json"),
        new("Content-Type", "application/json"),
        new("x-AppType", "9XGL0P"),
        new("x-User", "10034"),
        new("x-ApplicableVersion", "V2"),
        new("x-Trans-token", "SECRETTOKEN"),
    ];

    internal static HttpOperation SendAndWait(IHttpTransport transport, HttpRequestData request)
    {
        var operation = transport.Send(request);
        Assert.True(SpinWait.SpinUntil(() => operation.IsDone, Patience), "the request never completed");
        return operation;
    }

    [Theory]
    [InlineData(404, "Not Found")]
    [InlineData(500, "Internal Server Error")]
    public void AnErrorStatusIsAFailureWithItsBodyStillReadable(int status, string reason)
    {
        const string body = """{"aaData":{"Success":false,"Message":"no such edition"}}""";
        using var server = new LoopbackServer(status, reason, body);

        // The one-byte body makes this a POST; a null body would make it a GET.
        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(server.BaseUrl + "/Search/AnatomicalBiomagneticMatrix", MatrixHeaders, [1]));

        Assert.True(op.IsFailure);
        Assert.Equal(status, op.Status);
        Assert.Equal(body, op.Text);
        // The error repeats the status line, while the answer's body stays in Text.
        Assert.Equal($"HTTP/1.1 {status} {reason}", op.Error);
    }

    [Fact]
    public void ASuccessCarriesStatusAndUtf8Text()
    {
        const string body = """{"aaData":{"Message":"Ñandú – 中文"}}""";
        using var server = new LoopbackServer(200, "OK", body);

        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(server.BaseUrl + "/seed", [], null));

        Assert.False(op.IsFailure);
        Assert.Null(op.Error);
        Assert.Equal(200, op.Status);
        Assert.Equal(body, op.Text);
    }

    [Fact]
    public void HeadersAndBodyArriveAsGiven()
    {
        using var server = new LoopbackServer(200, "OK", "{}");
        // "ü" takes two bytes in UTF-8, so a Content-Length counted in characters would come out
        // one too small.
        var body = Encoding.UTF8.GetBytes("{'request':{'Name':'O\\'Brien','City':'Zürich'}}");

        SendAndWait(new HttpClientTransport(), HttpRequestData.Create(server.BaseUrl + "/search/language", MatrixHeaders, body));

        var wire = Assert.Single(server.Requests);
        Assert.Equal("POST", wire.Method);
        Assert.Equal("/search/language", wire.Target);
        Assert.Equal(body, wire.Body);
        // The names taken from the wire are filtered by this list, which drops headers HttpClient
        // adds itself, such as Host.
        var given = MatrixHeaders.Select(h => h.Key).ToList();
        // Request headers keep their order; HttpClient writes content headers after them.
        Assert.Equal(given.Where(n => n != "Content-Type"), HeaderNamesAsSent(server.Received).Where(given.Contains).Where(n => n != "Content-Type"));
        foreach (var (name, value) in MatrixHeaders) Assert.Equal(value, wire.Header(name));
        Assert.Equal(body.Length.ToString(), wire.Header("Content-Length"));
    }

    [Fact]
    public void AGetCarriesItsContentTypeButNoBody()
    {
        using var server = new LoopbackServer(200, "OK", "{}");

        SendAndWait(new HttpClientTransport(),
            HttpRequestData.Create(server.BaseUrl + "/seed", [new("Content-Type", "application/json"), new("Accept", "application/json")], null));

        var wire = Assert.Single(server.Requests);
        Assert.Equal("GET", wire.Method);
        Assert.Empty(wire.Body);
        // HttpClient accepts Content-Type only among content headers, so a GET has to carry empty
        // content for it to be sent.
        Assert.Equal("application/json", wire.Header("Content-Type"));
        Assert.Equal("application/json", wire.Header("Accept"));
    }

    [Fact]
    public void AnEmptyBodyStillGoesAsPost()
    {
        using var server = new LoopbackServer(200, "OK", "{}");

        // An empty array is still a body, unlike null, so it goes as a POST with length 0.
        SendAndWait(new HttpClientTransport(), HttpRequestData.Create(server.BaseUrl + "/User/0", MatrixHeaders[..2], []));

        var wire = Assert.Single(server.Requests);
        Assert.Equal("POST", wire.Method);
        Assert.Equal("0", wire.Header("Content-Length"));
    }

    [Fact]
    public void SendReturnsAtOnceAndTheAnswerArrivesLater()
    {
        using var server = new LoopbackServer(200, "OK", "late", holdAnswers: true);
        var transport = new HttpClientTransport();

        var op = transport.Send(HttpRequestData.Create(server.BaseUrl + "/seed", [], null));

        Assert.False(op.IsDone);
        // Waiting for the request to arrive gives the next check its point: the server has it, yet
        // the operation stays open until the answer is released.
        Assert.True(SpinWait.SpinUntil(() => server.Requests.Count == 1, Patience));
        Assert.False(op.IsDone);
        server.ReleaseAnswers();
        Assert.True(SpinWait.SpinUntil(() => op.IsDone, Patience));
        Assert.Equal("late", op.Text);
    }

    [Fact]
    public void ARefusedConnectionIsATransportFailureLoggedWithoutHeaders()
    {
        // Port 0 lets the system pick a free port. Stopping the listener leaves a port where
        // nothing listens, so the connection is refused.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        var log = new DebugLog();

        var op = SendAndWait(new HttpClientTransport(log), HttpRequestData.Create($"http://127.0.0.1:{port}/seed?user=ana", MatrixHeaders, [1]));

        Assert.True(op.IsFailure);
        // Status 0 marks a failure with no HTTP answer, as opposed to an error status from the
        // server.
        Assert.Equal(0, op.Status);
        Assert.Equal("", op.Text);
        Assert.Contains("refused", op.Error, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("inner exception", op.Error);
        // The log line may come slightly after IsDone turns true, so the test waits for it before
        // reading.
        Assert.True(SpinWait.SpinUntil(() => log.Lines.Count == 1, Patience));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"http://127.0.0.1:{port}/seed failed: {op.Error}", line);
        Assert.DoesNotContain("SECRETTOKEN", line);
        // The address is logged without its query, where the user name stood.
        Assert.DoesNotContain("ana", line);
    }

    [Fact]
    public void AnUntrustedCertificateIsLoggedWithItsReason()
    {
        // The client has no reason to trust the loopback server's certificate, so the TLS
        // handshake fails before any HTTP answer.
        using var server = new LoopbackServer(_ => new LoopbackAnswer(200, "OK", "{}"), https: true);
        var log = new DebugLog();

        var op = SendAndWait(new HttpClientTransport(log), HttpRequestData.Create(server.BaseUrl + "/seed", MatrixHeaders, null));

        Assert.True(op.IsFailure);
        Assert.Equal(0, op.Status);
        Assert.Contains("certificate", op.Error, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("inner exception", op.Error);
        Assert.True(SpinWait.SpinUntil(() => log.Lines.Count == 1, Patience));
        Assert.Contains($"{server.BaseUrl}/seed failed: {op.Error}", Assert.Single(log.Lines));
    }

    [Fact]
    public void TheClientTimeOutIsATransportFailure()
    {
        using var server = new LoopbackServer(200, "OK", "never sent", holdAnswers: true);
        // The 300 ms limit runs out long before the 20 seconds of Patience, so the client's own
        // time-out ends the request, not the test's.
        using var client = new HttpClient { Timeout = TimeSpan.FromMilliseconds(300) };

        var op = SendAndWait(new HttpClientTransport(client), HttpRequestData.Create(server.BaseUrl + "/seed", [], null));

        Assert.True(op.IsFailure);
        Assert.Equal(0, op.Status);
        Assert.StartsWith("No answer within", op.Error);
    }

    /// <summary>
    /// The first is no absolute address; the second is one, but with a scheme HttpClient does not
    /// support.
    /// </summary>
    [Theory]
    [InlineData("not an address")]
    [InlineData("ftp://127.0.0.1/seed")]
    public void ABadAddressFailsTheRequestInsteadOfThrowing(string url)
    {
        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(url, [], null));

        Assert.True(op.IsFailure);
    }

    [Fact]
    public void AHeaderThatCannotBeSentFailsTheRequestInsteadOfThrowing()
    {
        using var server = new LoopbackServer(200, "OK", "{}");

        // A space is not allowed in a header name. The request must fail before it is sent, so the
        // server sees nothing.
        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(server.BaseUrl + "/seed", [new("bad name", "x")], null));

        Assert.True(op.IsFailure);
        Assert.Contains("bad name", op.Error);
        Assert.Empty(server.Requests);
    }

    /// <summary>The header names of the first request head on the wire, in the order they were written.</summary>
    private static IEnumerable<string> HeaderNamesAsSent(string received) =>
        received.Split("\r\n\r\n")[0].Split("\r\n").Skip(1).Select(line => line.Split(':')[0]);
}

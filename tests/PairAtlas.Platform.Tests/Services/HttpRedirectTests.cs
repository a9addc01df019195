using System.Text;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using static PairAtlas.Platform.Tests.Services.HttpClientTransportTests;

namespace PairAtlas.Platform.Tests.Services;

public sealed class HttpRedirectTests
{
    private static readonly byte[] Body = Encoding.UTF8.GetBytes("{'request':{'SearchText':'VTX'}}");

    [Theory]
    [InlineData(301)]
    [InlineData(302)]
    [InlineData(303)]
    [InlineData(307)]
    [InlineData(308)]
    public void ARedirectToAnotherOriginIsNotFollowedAndTheTokenStaysHome(int status)
    {
        using var other = new LoopbackServer(200, "OK", "{}");
        using var service = new LoopbackServer(_ => LoopbackAnswer.Redirect(status, other.BaseUrl + "/collect?user=ana"));
        var log = new DebugLog();

        var op = SendAndWait(new HttpClientTransport(log), HttpRequestData.Create(service.BaseUrl + "/Search/Matrix", MatrixHeaders, Body));

        Assert.True(op.IsFailure);
        Assert.Equal(0, op.Status);
        Assert.Equal($"Redirect to {other.BaseUrl}/collect not followed: it leads away from {service.BaseUrl}", op.Error);
        Assert.Single(service.Requests);
        Assert.Empty(other.Requests);
        Assert.True(SpinWait.SpinUntil(() => log.Lines.Count == 1, TimeSpan.FromSeconds(20)));
        var line = Assert.Single(log.Lines);
        Assert.Contains($"POST {service.BaseUrl}/Search/Matrix failed: Redirect to {other.BaseUrl}/collect not followed", line);
        Assert.DoesNotContain("SECRETTOKEN", line);
        Assert.DoesNotContain("ana", line);
    }

    [Theory]
    [InlineData("http://localhost:{0}/next")]
    [InlineData("https://127.0.0.1:{0}/next")]
    [InlineData("http://127.0.0.2:{0}/next")]
    public void TheSameServerUnderAnotherOriginIsAnotherOrigin(string target)
    {
        using var service = new LoopbackServer(r => r.Target == "/old"
            ? LoopbackAnswer.Redirect(307, string.Format(target, PortOf(r)))
            : new LoopbackAnswer(200, "OK", "followed"));

        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(service.BaseUrl + "/old", MatrixHeaders, Body));

        Assert.True(op.IsFailure);
        Assert.Contains("not followed: it leads away from", op.Error);
        Assert.Single(service.Requests);
    }

    [Theory]
    [InlineData(307, "POST", true)]
    [InlineData(308, "POST", true)]
    [InlineData(301, "GET", false)]
    [InlineData(302, "GET", false)]
    [InlineData(303, "GET", false)]
    public void ASameOriginRedirectIsFollowedAsHttpClientFollowsIt(int status, string method, bool keepsBody)
    {
        using var service = new LoopbackServer(r => r.Target == "/old"
            ? LoopbackAnswer.Redirect(status, "/new?edition=ED01")
            : new LoopbackAnswer(200, "OK", "moved here"));

        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(service.BaseUrl + "/old", MatrixHeaders, Body));

        Assert.False(op.IsFailure, op.Error);
        Assert.Equal("moved here", op.Text);
        Assert.Equal(2, service.Requests.Count);
        var followed = service.Requests[1];
        Assert.Equal(method, followed.Method);
        Assert.Equal("/new?edition=ED01", followed.Target);
        Assert.Equal("SECRETTOKEN", followed.Header("x-Trans-token"));
        Assert.Equal(keepsBody ? Body : [], followed.Body);
        Assert.Equal(keepsBody ? "application/json" : null, followed.Header("Content-Type"));
    }

    [Fact]
    public void ARedirectLoopEndsAsAFailure()
    {
        using var service = new LoopbackServer(r => LoopbackAnswer.Redirect(302, $"http://127.0.0.1:{PortOf(r)}/again"));

        var op = SendAndWait(new HttpClientTransport(), HttpRequestData.Create(service.BaseUrl + "/seed", [], null));

        Assert.True(op.IsFailure);
        Assert.EndsWith($"not followed: more than {RedirectRule.MaxRedirects} redirects in a row", op.Error);
        Assert.Equal(RedirectRule.MaxRedirects + 1, service.Requests.Count);
    }

    [Theory]
    [InlineData("https://content.test/a", "https://content.test/b?x=1", true)]
    [InlineData("https://content.test/a", "https://content.test:443/b", true)]
    [InlineData("https://content.test/a", "https://CONTENT.test/b", true)]
    [InlineData("https://content.test/a", "https://content.test:8443/b", false)]
    [InlineData("https://content.test/a", "http://content.test/b", false)]
    [InlineData("https://content.test/a", "https://cdn.content.test/b", false)]
    [InlineData("https://content.test/a", "https://user@content.test.evil/b", false)]
    [InlineData("http://content.test/a", "http://content.test/b", false)]
    [InlineData("http://[::1]:5000/a", "http://[::1]:5000/b", true)]
    public void OnlyRedirectsWithinTheOriginToAnAcceptedAddressAreFollowed(string from, string to, bool followed)
    {
        Assert.Equal(followed, RedirectRule.Refusal(new Uri(from), new Uri(to)) is null);
    }

    private static string PortOf(LoopbackRequest request) => request.Header("Host")!.Split(':')[^1];
}

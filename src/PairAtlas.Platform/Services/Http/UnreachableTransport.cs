namespace PairAtlas.Platform.Services.Http;

/// <summary>The default when no transport is configured: every request fails as if offline.</summary>
public sealed class UnreachableTransport : IHttpTransport
{
    public HttpOperation Send(HttpRequestData request)
    {
        var op = new HttpOperation(request);
        op.Fail("No network transport configured");
        return op;
    }
}

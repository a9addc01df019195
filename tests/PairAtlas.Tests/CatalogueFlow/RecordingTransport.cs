using PairAtlas.Platform.Services.Http;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>Passes requests on to a real transport and keeps a list of what was sent.</summary>
internal sealed class RecordingTransport(IHttpTransport inner) : IHttpTransport
{
    private readonly List<HttpRequestData> _requests = new();

    public IReadOnlyList<HttpRequestData> RequestsTo(string path) =>
        _requests.Where(r => new Uri(r.Url).AbsolutePath.EndsWith(path, StringComparison.Ordinal)).ToArray();

    public HttpOperation Send(HttpRequestData request)
    {
        _requests.Add(request);
        return inner.Send(request);
    }
}

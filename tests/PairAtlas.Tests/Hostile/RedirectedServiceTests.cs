using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.Figures;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Hostile;

/// <summary>The main scene on the real HTTP transport, against a service that redirects every request elsewhere.</summary>
public class RedirectedServiceTests
{
    [Theory]
    [InlineData(302)]
    [InlineData(307)]
    public void ARedirectToAnotherOrigin_IsNotFollowed_NoTokenLeaves_AndTheCachedCatalogueStays(int status)
    {
        using var folder = new TempFolder();
        using var away = new LoopbackServer(200, "OK", "{}");
        using var service = new LoopbackServer(_ => LoopbackAnswer.Redirect(status, away.BaseUrl + "/collect"));
        var transportLog = new DebugLog();
        var http = new RecordingTransport(new HttpClientTransport(transportLog));

        using var app = HeadlessApp.StartOn(folder.Path, http, service.BaseUrl, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        // Real sockets: frames take no time, so wait until a request with the token has reached the service
        // and the redirect of every request that did was turned down.
        app.RunUntil(() => http.RequestsTo(Endpoints.Seed).Count > 0 && service.Requests.Any(CarriesToken)
            && transportLog.Lines.Count(l => l.Contains("not followed")) >= service.Requests.Count);
        app.Run(1);

        Assert.Contains(service.Requests, CarriesToken);
        Assert.Equal(0, away.Connections);
        Assert.Contains(transportLog.Lines, l => l.Contains($"Redirect to {away.BaseUrl}/collect not followed"));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
    }

    private static bool CarriesToken(LoopbackRequest request) => request.Header(RequestHeaders.TransToken) is not null;
}

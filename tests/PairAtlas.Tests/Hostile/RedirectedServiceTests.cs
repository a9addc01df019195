using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Tests.Figures;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Hostile;

/// <summary>The main scene on the real HTTP transport, against a service that redirects every request elsewhere.</summary>
public class RedirectedServiceTests : AppStateTest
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
        app.RunUntil(() => http.RequestsTo(Endpoints.Seed).Count > 0 && transportLog.Contains("not followed"));
        app.Run(1);

        Assert.NotEmpty(service.Requests);
        Assert.Contains(service.Requests, r => r.Header(RequestHeaders.TransToken) is not null);
        Assert.Equal(0, away.Connections);
        Assert.Contains(transportLog.Lines, l => l.Contains($"Redirect to {away.BaseUrl}/collect not followed"));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
    }
}

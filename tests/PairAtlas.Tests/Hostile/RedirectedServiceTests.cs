using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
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
        using var folder = new TemporaryFolder();
        using var server = new RedirectingServer(status);
        var transportLog = new DebugLog();
        var http = new RecordingTransport(new HttpClientTransport(transportLog));

        using var app = CatalogueApp.StartOn(folder.Path, http, server.HomeAddress, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.RunUntil(() => http.RequestsTo(Endpoints.Seed).Count > 0 && transportLog.Contains("not followed"));
        app.Run(1);

        Assert.NotEmpty(server.HomeHeads);
        Assert.Contains(server.HomeHeads, h => h.Contains(RequestHeaders.TransToken + ":", StringComparison.OrdinalIgnoreCase));
        Assert.Equal(0, server.AwayConnections);
        Assert.Contains(transportLog.Lines, l => l.Contains($"Redirect to {server.AwayAddress}/collect not followed"));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
    }
}

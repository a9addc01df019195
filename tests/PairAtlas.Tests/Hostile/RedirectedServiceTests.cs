using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.Figures;

namespace PairAtlas.Tests.Hostile;

/// <summary>The main scene on the real HTTP transport, against a service that redirects every request elsewhere.</summary>
public class RedirectedServiceTests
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
        // Real sockets: frames take no time, so wait until a request with the token has reached the service
        // and the redirect of every request that did was turned down.
        app.RunUntil(() => http.RequestsTo(Endpoints.Seed).Count > 0 && server.HomeHeads.Any(CarriesToken)
            && transportLog.Lines.Count(l => l.Contains("not followed")) >= server.HomeHeads.Count);
        app.Run(1);

        Assert.Contains(server.HomeHeads, CarriesToken);
        Assert.Equal(0, server.AwayConnections);
        Assert.Contains(transportLog.Lines, l => l.Contains($"Redirect to {server.AwayAddress}/collect not followed"));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.Equal(Scenes.Catalogue, app.Preferences.GetString(LoadScanPoints.DictionaryCacheKey));
    }

    private static bool CarriesToken(string head) => head.Contains(RequestHeaders.TransToken + ":", StringComparison.OrdinalIgnoreCase);
}

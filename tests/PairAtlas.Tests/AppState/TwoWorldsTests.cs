/*
 * Checks that state looked up through a World belongs to that world alone, so a second run in the
 * same process starts clean. The theory fills a first app with state, leaves it live or shuts it
 * down, then starts a second with its own folder, address, token and edition code, and looks for
 * leaks in both directions. The other test checks that the lookups return null once their world is
 * shut down.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Scene;
using PairAtlas.Settings;
using PairAtlas.Shell;
using PairAtlas.Tests.Figures;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.AppState;

/// <summary>Two runs of "Scene 1" in one process, as the tests make them: neither sees anything of the other.</summary>
public class TwoWorldsTests
{
    private const string FirstAddress = "https://first.test";
    private const string SecondAddress = "https://second.test";

    /// <summary>
    /// The token and edition code are the marks by which a request can be traced to its world: the
    /// token travels in a header, the edition code in the matrix request's body.
    /// </summary>
    private static SceneAssets AssetsWith(string accessToken, string editionCode) =>
        MainScene.With(AppSettings.Load(["--access-token", accessToken, "--edition-code", editionCode], AppContext.BaseDirectory, "PAIRATLAS_TWOWORLDS_"));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SecondMainScene_StartsFromNothingTheFirstLeft(bool firstShutDown)
    {
        using var firstFolder = new TempFolder();
        using var secondFolder = new TempFolder();
        var first = AssetsWith("FIRSTTOKEN1", "EDA1");
        var second = AssetsWith("SECONDTOKEN", "EDB2");
        using var one = HeadlessApp.StartOn(firstFolder.Path, Scenes.Service(seed: 9), FirstAddress, w => Scene1.Build(w, first), Scenes.SignedIn(Scenes.Catalogue));
        one.Run(1f);
        // This and the next two steps move the first world's state away from the values a new
        // world has, so that a leak would show.
        one.World.FindObjectOfType<DictionaryVisibility>()!.ShowDictionary();
        UniversalClass.Of(one.World).CurrentPoint = one.World.Find("ScanPointsLoader");
        UniversalClass.Of(one.World).NoInternetConnection = true;
        var firstLoader = one.Loader;
        var firstHub = AnimatorAssembly.AnimatorController(one.World);
        // Makes sure the first world really holds such state; otherwise the checks on the second
        // would prove nothing.
        Assert.True(UniversalClass.Of(one.World).SeedChanged && UniversalClass.Of(one.World).IsDictionaryEnabled);
        Assert.Same(firstLoader, LoadScanPoints.instance(one.World));
        Assert.NotNull(firstHub);
        if (firstShutDown) one.World.Shutdown();
        // Taken before the second app starts. The first is not run again, so any rise in this
        // count would be a request that the second sent through the first one's transport.
        var firstRequestCount = one.Scripted.Requests.Count;

        // The matrix request is never answered and the store holds no catalogue, so an entry in
        // the second loader's dictionary could only have come from the first world.
        using var two = HeadlessApp.StartOn(secondFolder.Path, Scenes.SideRequests(seed: 7).NeverAnswer(Endpoints.Matrix), SecondAddress,
            w => Scene1.Build(w, second), Scenes.SignedIn());

        Assert.Null(UniversalClass.Of(two.World).CurrentPoint);
        Assert.False(UniversalClass.Of(two.World).IsDictionaryEnabled);
        Assert.False(UniversalClass.Of(two.World).SeedChanged);
        Assert.False(UniversalClass.Of(two.World).NoInternetConnection);
        Assert.Equal(SecondAddress, UniversalClass.Of(two.World).BaseUrl);
        // No frame has run yet, so the second world has no hub of its own; a hub found here would
        // be the first world's.
        Assert.Null(AnimatorAssembly.AnimatorController(two.World));
        Assert.Same(two.Loader, LoadScanPoints.instance(two.World));
        // The other direction: starting the second must not reset the first, whose values stay
        // readable even after its shutdown. The loader lookup is left to the live case, as it
        // returns null for a world that is shut down.
        Assert.Equal((true, FirstAddress), (UniversalClass.Of(one.World).NoInternetConnection, UniversalClass.Of(one.World).BaseUrl));
        if (!firstShutDown) Assert.Same(firstLoader, LoadScanPoints.instance(one.World));

        two.Run(1f);
        Assert.NotNull(AnimatorAssembly.AnimatorController(two.World));
        Assert.NotSame(firstHub, AnimatorAssembly.AnimatorController(two.World));
        Assert.Same(two.World, AnimatorAssembly.AnimatorController(two.World)!.World);
        Assert.Empty(two.Loader.Section_Scanpoint_Dict);
        Assert.Equal(firstRequestCount, one.Scripted.Requests.Count);
        var requests = two.Scripted.Requests;
        Assert.NotEmpty(requests);
        Assert.All(requests, r => Assert.StartsWith(SecondAddress + "/", r.Url));
        Assert.All(requests, r => Assert.DoesNotContain("FIRSTTOKEN1", string.Join(";", r.Headers.Select(h => h.Value))));
        var matrix = Assert.Single(two.MatrixRequests);
        Assert.Contains(matrix.Headers, h => h is { Key: RequestHeaders.TransToken, Value: "SECONDTOKEN" });
        Assert.Contains("'EDB2'", matrix.BodyText);
    }

    [Fact]
    public void Lookups_NeverReturnTheComponentsOfAWorldThatWasShutDown()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Run(0.5f);
        // Both lookups must succeed first, so that the nulls below are the work of the shutdown.
        Assert.NotNull(LoadScanPoints.instance(app.World));
        Assert.NotNull(AnimatorAssembly.AnimatorController(app.World));

        app.World.Shutdown();

        Assert.Null(LoadScanPoints.instance(app.World));
        Assert.Null(AnimatorAssembly.AnimatorController(app.World));
    }
}

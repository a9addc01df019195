/*
 * Starts the main scene headless and checks three panels: the restriction panel that follows the
 * no-connection flag, the loading overlay that times itself out, and the welcome panel whose
 * button opens the way to the catalogue. The tests find the components in the scene itself, so
 * they also cover how the scene connects them.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Shell;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The start-up flow's panels as the main scene wires them.</summary>
public class StartupFlowInMainSceneTests
{
    [Fact]
    public void RestrictionPanel_FollowsTheFailedSeedRequest_WithinOneFrameEachWay()
    {
        var offline = new ScriptedTransport().FailWith(Endpoints.Seed, "connection refused");
        using var app = HeadlessApp.Start(offline, Scenes.Main, Scenes.Installed);
        var panel = app.World.FindObjectOfType<UserRestriction>()!.RestrictionPanel!;

        // Two frames: the failed answer raises the flag, and the panel may need the frame after
        // that to follow it.
        app.Frame();
        app.Frame();
        Assert.True(UniversalClass.Of(app.World).NoInternetConnection);
        Assert.True(panel.ActiveSelf);

        // Lowered by hand without an answer from the service, which shows that the panel follows
        // the flag and not the request.
        UniversalClass.Of(app.World).NoInternetConnection = false;
        app.Frame();
        Assert.False(panel.ActiveSelf);
    }

    [Fact]
    public void LoadingOverlay_HidesItselfAfter26SecondsShown()
    {
        // The matrix request stays open for good, so no answer can be what hides the overlay.
        using var app = HeadlessApp.Start(Scenes.SideRequests().NeverAnswer(Endpoints.Matrix), Scenes.Main, Scenes.SignedIn());
        var overlay = Component<sceneloading>(app);
        app.Frame();
        Assert.True(overlay.Owner.ActiveSelf, "the fetch shows the loading overlay");

        // 25.5 and 0.6 seconds make 26.1, which puts the 26 seconds between the two checks.
        app.Run(25.5f);
        Assert.True(overlay.Owner.ActiveSelf);
        app.Run(0.6f);
        Assert.False(overlay.Owner.ActiveSelf);
    }

    [Fact]
    public void StartExploring_HidesTheWelcomePanel_AndMakesTheNextStartLoadTheCatalogue()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Run(1);
        Assert.Empty(app.MatrixRequests);
        var buttons = Component<demo>(app);

        buttons.StartExploring();
        app.Frame();

        Assert.False(buttons.WelcomePanel!.ActiveSelf);
        Assert.Equal(1, app.Preferences.GetInt(PreferenceKeys.OpenedWelcome));
        // The restarted app finds the stored OpenedWelcome, so it fetches by itself where the
        // first start sent no matrix request.
        using var next = app.Restart(Scenes.Service(), HeadlessApp.ServiceAddress, Scenes.Main);
        next.Run(1);
        Assert.Single(next.MatrixRequests);
    }

    /// <summary>The scene's one component of this type, on a shown or a hidden object.</summary>
    private static T Component<T>(HeadlessApp app) where T : Component =>
        app.World.AllObjects().Select(o => o.GetComponent<T>()).Single(c => c is not null)!;
}

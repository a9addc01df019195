/*
 * Takes the app through sign-in, sign-out and two restarts, to show that wiping the store does not
 * keep the catalogue and its markers from coming back. SignIn and SignOut click through the
 * screens as a user would, and AssertCatalogueShown holds the end state that each sign-in must
 * reach. The steps of the test depend on their order, since each restart goes on from the
 * preferences the run before it left.
 */
using PairAtlas.Accounts;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Accounts;

public class SignOutTests
{
    private static ScriptedTransport Service() => Scenes.Service()
        .Answer(Endpoints.Authenticate, 200, AccountAnswers.SignedIn(id: 42, language: "en", version: "ED01"))
        .Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels(("3d_OK", "OK")));

    /// <summary>
    /// Starts with the terms, since each call here follows either a fresh store or a sign-out. The
    /// 0.5 s let the sign-in answer arrive before the welcome button is clicked, and the 6 s leave
    /// time for the catalogue and markers to load.
    /// </summary>
    private static void SignIn(HeadlessApp app, AccountsScene scene)
    {
        scene.Ui.Terms.TermsAgreeButton.OnClick.Invoke();
        scene.Ui.SignIn.username.Text = "demo@example.org";
        scene.Ui.SignIn.password.Text = "demo1234";
        scene.Ui.SignIn.SignInButton.OnClick.Invoke();
        app.Run(0.5f);
        scene.Ui.Welcome.StartExploringButton.OnClick.Invoke();
        app.Run(6f);
    }

    /// <summary>
    /// The question has to be confirmed before anything is signed out; the closing frame lets the
    /// effects show before the caller checks them.
    /// </summary>
    private static void SignOut(HeadlessApp app, AccountsScene scene)
    {
        scene.Ui.TopBar.AccountButton.OnClick.Invoke();
        scene.Ui.AccountMenu.AccountSignOutButton.OnClick.Invoke();
        Assert.True(scene.Ui.Dialogs.AUS.ActiveSelf, "sign-out asks first");
        scene.Ui.Dialogs.AUSYesButton.OnClick.Invoke();
        app.Frame();
    }

    /// <summary>Markers that carry a catalogue name and are drawn.</summary>
    private static int BoundAndDrawn(HeadlessApp app) => app.World.AllObjects()
        .Count(o => o.GetComponent<ScanPointID>() is { ScanPointName.Length: > 0 } && o.GetComponent<MeshRenderer>() is not null);

    /// <summary>
    /// Checks the lists and the markers separately, because names could be listed while no marker
    /// is bound to one and drawn.
    /// </summary>
    private static void AssertCatalogueShown(HeadlessApp app)
    {
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
        Assert.True(BoundAndDrawn(app) > 0, "no marker is bound and drawn");
        Assert.False(app.Loader.loading!.ActiveSelf);
        Assert.Equal(1, app.Preferences.GetInt(PreferenceKeys.LoginStatus));
    }

    [Fact]
    public void SignOut_BringsTheSignInScreenBack_WipesTheStore_AndTheNextSignInsShowTheCatalogueAndMarkers()
    {
        var scene = new AccountsScene();
        var http = Service();
        using var app = HeadlessApp.Start(http, scene.Build, Scenes.Installed);
        app.Frame();
        SignIn(app, scene);
        AssertCatalogueShown(app);

        SignOut(app, scene);
        Assert.Equal("SignInIn", scene.Ui.Animations.LoginAnimator.LastClip);
        Assert.False(scene.Ui.Dialogs.AUS.ActiveSelf);
        foreach (var key in new[] { PreferenceKeys.LoginStatus, PreferenceKeys.UserId, LoginA.UserNameKey, PreferenceKeys.OpenedWelcome, LoadScanPoints.DictionaryCacheKey })
            Assert.False(app.Preferences.HasKey(key), key);
        // The lists in memory must be empty as well as the store, or the next sign-in could pass
        // on leftovers.
        Assert.Equal("", Scenes.Lists(app.Loader));

        SignIn(app, scene);
        // Sign-out removed the cached dictionary, so the second sign-in has to fetch the catalogue
        // again.
        Assert.Equal(2, http.RequestsTo(Endpoints.Matrix).Count);
        AssertCatalogueShown(app);
        SignOut(app, scene);

        var nextScene = new AccountsScene();
        using var next = app.Restart(Service(), HeadlessApp.ServiceAddress, nextScene.Build);
        next.Frame();
        Assert.True(nextScene.Ui.Terms.TermsandConditionPanel.ActiveSelf);
        SignIn(next, nextScene);
        AssertCatalogueShown(next);

        // The start after that decodes the cache by itself, so the marker teardown leaves the bound markers drawn.
        var thirdScene = new AccountsScene();
        // This service would answer, despite the variable's name. With no sign-in on this run, an
        // empty matrix list proves that the catalogue came from the cache.
        var offline = Service();
        using var third = next.Restart(offline, HeadlessApp.ServiceAddress, thirdScene.Build);
        third.Run(6f);
        AssertCatalogueShown(third);
        Assert.Empty(offline.RequestsTo(Endpoints.Matrix));
    }
}

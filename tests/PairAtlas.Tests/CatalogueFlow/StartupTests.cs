/*
 * Checks what the main scene does at start, depending on the preferences it finds: wiping a store
 * without the install mark, showing the terms, waiting for a sign-in, or fetching the catalogue at
 * once. The tests fill the preferences before the start, run frames, and read the requests,
 * labels, panels and log. Where a choice must outlast the run, app.Restart starts a second app on
 * what the first one stored.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Shell;

namespace PairAtlas.Tests.CatalogueFlow;

public class StartupTests
{
    [Fact]
    public void FirstStart_WipesWhatAnEarlierInstallLeft_OnceAndBeforeTheLoaderReadsTheStore()
    {
        // The store holds a session and a cached catalogue but not the install mark that
        // Scenes.Installed would add, so this counts as a first start.
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, p =>
        {
            p.SetInt(PreferenceKeys.LoginStatus, 1);
            p.SetInt(PreferenceKeys.OpenedWelcome, 1);
            p.SetString(LoadScanPoints.DictionaryCacheKey, Scenes.Catalogue);
        });
        app.Run(10);

        Assert.Equal(SeedApi.AppInstalledValue, app.Preferences.GetString(SeedApi.AppInstalledKey));
        Assert.False(app.Preferences.HasKey(PreferenceKeys.LoginStatus));
        Assert.False(app.Preferences.HasKey(LoadScanPoints.DictionaryCacheKey));
        Assert.True(app.Log.Contains("not cached"));
        // No request and no sections: had the loader read the store before the wipe, the old
        // sign-in or the cached catalogue would show here.
        Assert.Empty(app.MatrixRequests);
        Assert.Empty(app.Loader.Section_Scanpoint_Dict);
        Assert.True(app.Seed.TermsandConditionPanel!.ActiveSelf);

        // The mark is now stored, so the second start must take the other branch and wipe nothing.
        using var next = app.Restart(Scenes.Service(), HeadlessApp.ServiceAddress, Scenes.Main);
        next.Frame();
        Assert.True(next.Log.Contains("Already cached"));
        Assert.Equal(SeedApi.AppInstalledValue, next.Preferences.GetString(SeedApi.AppInstalledKey));
    }

    [Fact]
    public void TermsPanel_StaysHiddenOnceAgreed()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();
        Assert.True(app.Seed.TermsandConditionPanel!.ActiveSelf);
        // Stores the consent; the panel of the restarted app can know of it only through the
        // preferences.
        app.Seed.ToCacheAgree();

        using var next = app.Restart(Scenes.Service(), HeadlessApp.ServiceAddress, Scenes.Main);
        next.Frame();
        Assert.False(next.Seed.TermsandConditionPanel!.ActiveSelf);
    }

    [Fact]
    public void NotSignedIn_NoFetchUntilLoginStatusBecomesOne_ThenOneFetchAndTheLanguageList()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Run(30);
        Assert.Empty(app.MatrixRequests);
        Assert.Empty(app.Scripted.RequestsTo(Endpoints.Language));

        // Nothing is called on the loader: it has to notice the changed preference by itself. The
        // 30 seconds that follow give a repeated fetch time to show up.
        app.Preferences.SetInt(PreferenceKeys.LoginStatus, 1);
        app.Frame();
        app.Run(30);

        Assert.Single(app.MatrixRequests);
        Assert.Single(app.Scripted.RequestsTo(Endpoints.Language));
        Assert.True(app.Log.Contains("Auto Login Call"));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
    }

    [Fact]
    public void SignInAnswer_StartsTheFetchOnce_HoweverOftenItCalls()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();

        // Two calls in a row stand for a sign-in answer that arrives twice; the second must not
        // send another matrix request.
        app.Loader.ToStartApiCall();
        app.Loader.ToStartApiCall();
        app.Run(2);

        Assert.Single(app.MatrixRequests);
        Assert.True(app.Loader.LoginPanel!.ActiveSelf);
        Assert.NotNull(app.World.Find(LoadScanPoints.AnimatorObjectName)!.GetComponent<AnimatorAssembly>()!.LoginAnimator!.LastClip);
    }

    [Fact]
    public void WelcomePassed_FetchesAtStart_WithTheUserIdThatTheLabelsHeldBeforeTheRestore()
    {
        // With OpenedWelcome set, the scene fetches without a sign-in. The stored user id, version
        // and language differ from one another, so each can be told apart in the request.
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, p =>
        {
            Scenes.Installed(p);
            p.SetInt(PreferenceKeys.OpenedWelcome, 1);
            p.SetString(PreferenceKeys.UserId, "10034");
            p.SetString(PreferenceKeys.ApplicableVersionCode, "ED01");
            p.SetString(SeedApi.LangCodeKey, "es");
        });
        app.Frame();

        var request = Assert.Single(app.MatrixRequests);
        Assert.Equal("POST", request.Method);
        Assert.Equal(HeadlessApp.ServiceAddress + Endpoints.Matrix, request.Url);
        Assert.Equal(MatrixRequest.Body("ED01", "es"), request.BodyText);
        // Compares the sequence, so the order of the headers counts as well as their names.
        Assert.Equal(
            ["Accept", "Content-Type", "x-AppType", "x-User", "x-ApplicableVersion", "x-Trans-token"],
            request.Headers.Select(h => h.Key));
        // The header takes the user id from the label before the stored one is put there. The
        // label shows 10034 at the end of the frame, yet the request went out without it.
        Assert.Equal("", request.Headers.Single(h => h.Key == "x-User").Value);
        Assert.Equal("10034", app.Loader.Userid!.Text);
        Assert.Equal("ED01", app.Loader.ApplicableVersionCode!.Text);
        Assert.False(app.Loader.LoginPanel!.ActiveSelf);
        Assert.True(app.Log.Contains("10034  userID "));
    }

    [Fact]
    public void Instance_IsTheSceneLoader_UntilTheSceneIsReplaced()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        var loader = app.Loader;
        Assert.Same(loader, LoadScanPoints.instance(app.World));

        // The new scene holds a single bare object and no loader, so instance has to give null and
        // not the loader of the scene that is gone.
        app.World.Scenes.Register("Empty", w => w.CreateObject("Nothing"));
        app.World.Scenes.Load("Empty");

        Assert.Null(LoadScanPoints.instance(app.World));
    }
}

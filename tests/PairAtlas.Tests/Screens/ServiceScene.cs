using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Screens;

using AppState = PairAtlas.Core.AppState;

/// <summary>
/// The real "Scene 1" against the reference service running in this process, driven as a user drives it: clicks on
/// named controls, typing into fields and keys, at 60 frames per second. Starting again is the next launch on the
/// same data folder.
/// </summary>
internal sealed class ServiceScene : IDisposable
{
    public const float Frame = 1f / 60f;
    public const string DemoUser = "demo@example.org";
    public const string DemoPassword = "demo1234";

    private readonly TempFolder _folder = new();
    private readonly EmbeddedContentService _service;

    private ServiceScene(Action<IPreferences>? store)
    {
        _service = EmbeddedContentService.Start(_folder.Path, MainScene.Assets.Settings.AccessToken, new DebugLog())
            ?? throw new InvalidOperationException("The reference service did not start.");
        App = Launch(store);
    }

    public HeadlessApp App { get; private set; }

    public AppState State => AppState.Of(App.World);

    /// <summary>A first start on an empty data folder.</summary>
    public static ServiceScene Fresh() => new(null);

    /// <summary>A start on a folder an earlier signed-in run left: past the terms, the welcome panel and the tour, the catalogue cached.</summary>
    public static ServiceScene Returning()
    {
        var scene = new ServiceScene(null);
        scene.PassTheTermsAndSignIn();
        // The loading card stands over the welcome until the catalogue is shown; a click before would land on it.
        scene.WaitFor(() => scene.State.Screen == AppScreen.Welcome && !scene.App.Named("loading").ActiveSelf);
        scene.Click("StartExploringButton");
        scene.WaitFor(() => scene.State.Screen == AppScreen.Tour);
        scene.Click("CoachMarksCloseButton");
        scene.Restart();
        scene.WaitFor(() => scene.State.IsMainView && !scene.App.Named("loading").ActiveSelf && scene.App.Loader.Section_Scanpoint_Dict.Count > 0);
        return scene;
    }

    public void Restart()
    {
        App.World.Shutdown();
        App = Launch(null);
    }

    public void PassTheTermsAndSignIn(string user = DemoUser, string password = DemoPassword)
    {
        WaitFor(() => State.Screen == AppScreen.Terms);
        Click("TermsAgreeButton");
        SignIn(user, password);
    }

    /// <summary>Types into the sign-in screen's fields and presses its button; returns once the screen has gone.</summary>
    public void SignIn(string user = DemoUser, string password = DemoPassword)
    {
        Assert.Equal(AppScreen.SignIn, State.Screen);
        TypeInto("username", user);
        TypeInto("password", password);
        Click("SignInButton");
        WaitFor(() => State.Screen != AppScreen.SignIn && State.Account == AccountState.SignedIn);
    }

    /// <summary>The sign-out of the account menu, or of the drawer, confirmed.</summary>
    public void SignOut(bool fromTheDrawer = false)
    {
        Click(fromTheDrawer ? "NavgationButton" : "AccountButton");
        Click(fromTheDrawer ? "SignOutButton" : "AccountSignOutButton");
        Assert.Equal(AppScreen.Dialog, State.Screen);
        Click("AUSYesButton");
        WaitFor(() => State.Screen == AppScreen.SignIn);
    }

    /// <summary>A click on the middle of the named control, then the quarter-second panel animations.</summary>
    public void Click(string name)
    {
        App.Click(name);
        App.Run(0.4f);
    }

    /// <summary>A click on the control of this name inside the named panel, for names that repeat (a header's "Close").</summary>
    public void ClickIn(string panel, string name)
    {
        App.ClickIn(panel, name);
        App.Run(0.4f);
    }

    public void TypeInto(string field, string text)
    {
        App.Click(field);
        App.Get<UiInputField>(field).Text = "";
        App.Type(text);
    }

    public void Press(Key key)
    {
        App.Press(key);
        App.Run(0.4f);
    }

    /// <summary>Frames until the condition holds; answers come from the service's own threads.</summary>
    public void WaitFor(Func<bool> condition) => App.RunUntil(condition);

    public bool Shown(string name) => App.Named(name).ActiveInHierarchy;

    /// <summary>Sections with their entries as the dictionary lists them.</summary>
    public string Lists => Scenes.Lists(App.Loader);

    public void Dispose()
    {
        App.Dispose();
        _service.Dispose();
        _folder.Dispose();
    }

    /// <summary>A launch, with its first frames run so the interface is laid out where clicks land.</summary>
    private HeadlessApp Launch(Action<IPreferences>? store)
    {
        var app = new HeadlessApp(new AppLaunch
        {
            Http = new HttpClientTransport(),
            ServiceAddress = _service.BaseAddress,
            Store = store,
            FrameSeconds = Frame,
            Mouse = true,
        }, _folder.Path);
        app.Run(0.2f);
        return app;
    }
}

using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Accounts;

/// <summary>
/// The account rows of the account menu and the drawer: "Sign out" while the user is signed in, "Sign in" otherwise,
/// and what each does. Both end in one state: signed out, with the sign-in screen up over a view put back to start.
/// </summary>
public sealed class AccountRows : Behaviour
{
    public SceneObject[] SignInRows = [];
    public SceneObject[] SignOutRows = [];
    public AnimatorAssembly? Animations;
    public LoadScanPoints? Loader;

    protected override void OnCreate() => ShowRows();

    protected override void OnLateUpdate() => ShowRows();

    /// <summary>"Sign in" for a user who skipped it (or signed out): the sign-in screen comes back.</summary>
    public void SignIn()
    {
        CloseViewPanels();
        AppState.Of(World).Account = AccountState.SignedOut;
    }

    /// <summary>
    /// The confirmed sign-out: the sign-in screen comes back, the next start does not load the catalogue by itself,
    /// every preference and the catalogue in memory go, and the view is left as a fresh start shows it.
    /// </summary>
    public void SignOut()
    {
        AppState.Of(World).Account = AccountState.SignedOut;
        Animations?.PlayLogOutClickAnimation();
        EventManager.instance(World)?.LoginPrefReset();
        Loader?.clearingcache();
        CloseViewPanels();
        if (Loader is null) return;
        Loader.point?.cpointDisablingReset();
        Loader.point?.cpointEnablingD();
        Loader.point?.ModelTogOnSignout();
        Loader.resetmodelposition?.ResetButtonPressed(Loader.target?.Transform);
        Loader.CameraControl?.ResetCamera();
    }

    private void CloseViewPanels()
    {
        if (EventManager.instance(World) is not { } events) return;
        events.closemenu();
        events.CloseSpDropdown();
        if (AppState.Of(World).DictionaryOpen) events.CloseDictionaryButtonPressed();
    }

    private void ShowRows()
    {
        var signedIn = AppState.Of(World).Account == AccountState.SignedIn;
        foreach (var row in SignInRows) row.SetActive(!signedIn);
        foreach (var row in SignOutRows) row.SetActive(signedIn);
    }
}

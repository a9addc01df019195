/*
 * Walks through the screens as a user would, once from an empty data folder and once from a
 * restored session. ServiceScene supplies the clicks, typing and waits, and its State tells which
 * screen is up and how the account stands. At the stops along the way two helpers are called: one
 * tries the M key to see whether shortcuts reach the model, the other checks the sign-in and
 * sign-out rows. The steps build on each other, so their order within a test cannot be changed.
 */
using PairAtlas.Body;
using PairAtlas.Core;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Screens;

/// <summary>
/// The ways between the screens as a user takes them, against the reference service: at each step the screen up,
/// whether a single-key shortcut works, and what the account rows offer.
/// </summary>
public sealed class ScreenPathTests
{
    /// <summary>
    /// The toggle's tog is true for the man, hence the negation.
    /// </summary>
    private static bool Female(ServiceScene scene) => !gendertog.genderToggleObject(scene.App.World)!.tog;

    /// <summary>M switches the model exactly when the main view is up; the switch is undone so the next step starts as before.</summary>
    private static void AssertShortcutsWork(ServiceScene scene, bool expected)
    {
        // The model is compared before and after the key, so the check works whichever one is
        // current. With a form open M must change nothing, and no second press is sent.
        var before = Female(scene);
        scene.Press(Key.M);
        Assert.Equal(expected, Female(scene) != before);
        if (Female(scene) != before) scene.Press(Key.M);
    }

    /// <summary>
    /// The account menu and the drawer must agree, with exactly one of the two rows on in each.
    /// ActiveSelf is read, so the menus need not be open.
    /// </summary>
    private static void AssertRows(ServiceScene scene, bool signInOffered)
    {
        Assert.Equal(signInOffered, scene.App.Named("AccountSignInButton").ActiveSelf);
        Assert.Equal(!signInOffered, scene.App.Named("AccountSignOutButton").ActiveSelf);
        Assert.Equal(signInOffered, scene.App.Named("DrawerSignInButton").ActiveSelf);
        Assert.Equal(!signInOffered, scene.App.Named("SignOutButton").ActiveSelf);
    }

    [Fact]
    public void FreshFolder_TermsSignInFormsSkipWelcomeTour_ThenTheMainView_SignInFromTheMenu_SignOut_AndInAgainAsAnotherAccount()
    {
        using var scene = ServiceScene.Fresh();
        scene.WaitFor(() => scene.State.Screen == AppScreen.Terms);
        AssertShortcutsWork(scene, false);

        scene.Click("TermsAgreeButton");
        Assert.Equal(AppScreen.SignIn, scene.State.Screen);
        scene.Click("CreateAccountButton");
        Assert.Equal(AppScreen.Registration, scene.State.Screen);
        // The name Close occurs in more than one panel, so the click has to say which one.
        scene.ClickIn("Usercreationpanel", "Close");
        scene.Click("ForgotPasswordButton");
        Assert.Equal(AppScreen.PasswordReset, scene.State.Screen);
        AssertShortcutsWork(scene, false);
        scene.Click("ForgotPasswordCancelButton");
        Assert.Equal(AppScreen.SignIn, scene.State.Screen);

        // Skipped, the sign-in screen is gone for good: nothing hidden under the welcome counts as up.
        scene.Click("SkipButton");
        Assert.Equal(AppScreen.Welcome, scene.State.Screen);
        Assert.Equal(AccountState.Skipped, scene.State.Account);
        Assert.False(scene.Shown("LoginPanel"));
        // The loading card can lie over the welcome panel and would take the click meant for the
        // button below it.
        scene.WaitFor(() => !scene.Shown("loading"));
        scene.Click("StartExploringButton");
        Assert.Equal(AppScreen.Tour, scene.State.Screen);
        AssertShortcutsWork(scene, false);
        scene.Click("CoachMarksCloseButton");
        Assert.Equal(AppScreen.Main, scene.State.Screen);
        AssertShortcutsWork(scene, true);
        // Skipping counts as not signed in, so the rows still offer a sign-in.
        AssertRows(scene, signInOffered: true);

        scene.Click("AccountButton");
        scene.Click("AccountSignInButton");
        Assert.Equal(AppScreen.SignIn, scene.State.Screen);
        scene.SignIn();
        // Signing in from the menu leads straight back to the main view; the welcome and the tour,
        // already passed, do not return.
        Assert.Equal(AppScreen.Main, scene.State.Screen);
        AssertShortcutsWork(scene, true);
        AssertRows(scene, signInOffered: false);

        scene.SignOut();
        Assert.Equal(AccountState.SignedOut, scene.State.Account);
        Assert.True(scene.Shown("LoginPanel"));
        // Signing out also empties the dictionary, which is why the later sign-in waits for the
        // lists to fill again.
        Assert.Equal("", scene.Lists);
        AssertShortcutsWork(scene, false);
        AssertRows(scene, signInOffered: true);

        // The GUID gives an address that no account has yet, so the registration cannot meet an
        // existing one.
        var email = $"ana.{Guid.NewGuid():N}@example.org";
        scene.Click("CreateAccountButton");
        scene.TypeInto("Firstname", "Ana");
        scene.TypeInto("Lastname", "Ruiz");
        scene.Click("Next");
        scene.TypeInto("EmailID", email);
        scene.TypeInto("Password", "secret12");
        scene.TypeInto("Reenterpass", "secret12");
        scene.Click("RegisterButton");
        // Registration ends on the sign-in screen with the new address already in the user name
        // field. SignIn still types both fields, clearing them first.
        scene.WaitFor(() => scene.State.Screen == AppScreen.SignIn && scene.App.Get<UiInputField>("username").Text == email);
        scene.SignIn(email, "secret12");
        // SignIn returns once the screen has gone and the account is signed in, which can be
        // before the catalogue has arrived.
        scene.WaitFor(() => scene.Lists.Length > 0 && !scene.Shown("loading"));
        Assert.Equal(AppScreen.Main, scene.State.Screen);
        AssertShortcutsWork(scene, true);
        AssertRows(scene, signInOffered: false);
    }

    /// <summary>
    /// The rows cover a plain sign-out from the account menu, one from the drawer, and one from the
    /// account menu after a language pick.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void SignOut_OfARestoredSession_AlsoAfterALanguagePick_BringsTheSignInScreenBack_AndTheNextSignInTheCatalogue(bool afterLanguagePick, bool fromTheDrawer)
    {
        using var scene = ServiceScene.Returning();
        Assert.Equal(AccountState.SignedIn, scene.State.Account);
        AssertShortcutsWork(scene, true);
        if (afterLanguagePick)
        {
            scene.Click("AccountButton");
            scene.Click("AccountLanguagesButton");
            Assert.Equal(AppScreen.Page, scene.State.Screen);
            // The language entries are waited for, and both must be there before the Spanish one
            // is picked by its code.
            scene.WaitFor(() => scene.App.Loader.LanguagePanel!.GetComponentsInChildren<PairAtlas.Accounts.OnLanguageClick>().Count() == 2);
            scene.App.Loader.LanguagePanel!.GetComponentsInChildren<PairAtlas.Accounts.OnLanguageClick>().Single(l => l.lang!.Code == "es")
                .GetComponent<UiButton>()!.Click();
            // The Spanish section title at the head of the lists proves that the catalogue was
            // reloaded in the new language, not merely that some list is present.
            scene.WaitFor(() => scene.Lists.StartsWith("Cabeza y cara", StringComparison.Ordinal) && !scene.Shown("loading"));
            Assert.Equal(AppScreen.Welcome, scene.State.Screen);
            scene.Click("StartExploringButton");
            // The pick brings the welcome back, but not the tour, which the restored session had
            // already closed.
            Assert.Equal(AppScreen.Main, scene.State.Screen);
            AssertShortcutsWork(scene, true);
        }

        scene.SignOut(fromTheDrawer);

        Assert.Equal(AccountState.SignedOut, scene.State.Account);
        Assert.False(scene.State.DrawerOpen);
        Assert.True(scene.Shown("LoginPanel"));
        // Being active is not enough: the panel must also be fully opaque, so a fade left halfway
        // would fail here.
        Assert.Equal(1f, scene.App.Get<CanvasGroup>("LoginPanel").Alpha);
        Assert.Equal("", scene.Lists);
        AssertRows(scene, signInOffered: true);
        scene.SignIn();
        // The lists were emptied by the sign-out, so a non-empty one shows that the new sign-in
        // brought the catalogue back.
        scene.WaitFor(() => scene.Lists.Length > 0 && !scene.Shown("loading"));
        Assert.Equal(AppScreen.Main, scene.State.Screen);
        AssertShortcutsWork(scene, true);
        AssertRows(scene, signInOffered: false);
    }
}

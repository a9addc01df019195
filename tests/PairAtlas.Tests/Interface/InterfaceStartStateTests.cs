/*
 * Checks the state of a freshly built interface before anyone has used it: what is shown, what
 * waits outside the window, what catches the pointer and which names and child orders can be
 * relied on. Each test builds its own InterfaceWorld, so no state carries over between them. The
 * tests that need the welcome card gone set its preference through beforeBuild, as the build reads
 * it. Elements named by path in the test data are resolved by InterfacePath.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

public class InterfaceStartStateTests
{
    /// <summary>
    /// Throws when a step of the path does not exist, so a renamed property fails its case instead
    /// of being passed over.
    /// </summary>
    private static SceneObject ObjectNamed(InterfaceRefs refs, string property) => InterfacePath.Get<SceneObject>(refs, property);

    /// <summary>
    /// Paths are kept as strings so that each element becomes a test case of its own, named in the
    /// test output.
    /// </summary>
    public static TheoryData<string> HiddenAtStart =>
    [
        "Dictionary.DictionaryBackground", "Dictionary.DescriptionPanel", "Dictionary.DescriptionPanelBtn", "Dictionary.HistoryPanel",
        "Dictionary.HistoryHeading", "Dictionary.Search", "Dictionary.SearchParent", "ScanGuide.ScanguideplayerRestriction",
        "ScanGuide.DropDownForScanguide", "Regions.femaleSidepannel", "PointDropdown.Blocker", "CoachMarks.Coachmarks",
        "Pages.AboutUsPanel", "Pages.BasicConcepts", "Pages.PrivacyPanel", "Pages.TutorialPanel", "Languages.LanguagePanel",
        "Promotion.promotionPanel", "Promotion.PromotionPage", "ForgotPassword.ForgotpasswordPanel", "Registration.Usercreationpanel",
        "Registration.RegistrationAccount", "Terms.TermsandConditionPanel", "Dialogs.loading", "Dialogs.AUS", "Dialogs.RefreshPrompt",
        "Dialogs.popuppanel", "TopBar.RestrictionPanel", "TopBar.InternetRestriction", "Notices.NoInternetConnectionPanel",
        "Notices.InternetErrorConnection", "Notices.FieldEmptyPanel", "Notices.PasswordSuccessPanel", "Notices.PasswordFailPanel",
        "Notices.loginerror", "Notices.invalidEmailInfo",
    ];

    /// <summary>
    /// Checks ActiveSelf, the element's own flag, so an element that is hidden only because its
    /// parent is hidden fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(HiddenAtStart))]
    public void Panels_AreHiddenAtStart(string property)
    {
        var ui = new InterfaceWorld();

        Assert.False(ObjectNamed(ui.Refs, property).ActiveSelf, $"{property} is shown at start");
    }

    /// <summary>
    /// Checks ActiveInHierarchy, which is stricter than the element's own flag: a hidden ancestor
    /// fails the case too.
    /// </summary>
    [Theory]
    [InlineData("SignIn.LoginPanel")]
    [InlineData("Dictionary.DictionaryHeading")]
    [InlineData("Regions.maleSidepannel")]
    [InlineData("PointDropdown.AccordionDropdown")]
    [InlineData("BaseUI")]
    public void TheseAreShownAtStart(string property)
    {
        var ui = new InterfaceWorld();

        Assert.True(ObjectNamed(ui.Refs, property).ActiveInHierarchy, $"{property} is hidden at start");
    }

    [Fact]
    public void SignInScreen_CoversTheView_WhileMenusAndDictionaryWaitOutsideTheWindow()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        var refs = ui.Refs;
        var window = ui.Window;

        // The centre of the window is the probe point; a hit there shows that the sign-in screen
        // keeps clicks from the view behind.
        Assert.True(ui.IsOverInterface(window.Center), "the sign-in screen does not catch the pointer");
        // Waiting outside means wholly past an edge: the dictionary to the right, the drawer and
        // slide menu to the left, the timer below. Touching the edge is allowed, hence the
        // inclusive comparisons.
        Assert.True(InterfaceWorld.BoundsOf(refs.Dictionary.DictionaryPanel).Left >= window.Right);
        Assert.True(InterfaceWorld.BoundsOf(refs.Drawer.NavigationDrawer.Transform.Find("Drawer")!.Owner).Right <= 0);
        Assert.False(refs.Drawer.NavigationPanel.BlocksPointer);
        Assert.True(InterfaceWorld.BoundsOf(refs.Regions.SlideMenu).Right <= 0);
        Assert.True(InterfaceWorld.BoundsOf(refs.Timer.TimerPanel).Top >= window.Bottom);
    }

    [Fact]
    public void FadedOutMenus_LetThePointerThrough()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        // The sign-in screen would catch the pointer itself and hide the result, so it is removed
        // and a frame run before probing.
        ui.Refs.SignIn.LoginPanel.SetActive(false);
        ui.Frame();

        foreach (var menu in new[] { ui.Refs.BottomMenu.BottomMenu, ui.Refs.AccountMenu.AccountMenu })
        {
            // The first entry's centre is probed because that is where an invisible menu would
            // swallow a click.
            var entry = InterfaceWorld.BoundsOf(menu.Transform.GetChild(0).Owner);
            Assert.Equal(0, menu.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(ui.IsOverInterface(entry.Center), $"{menu.Name} catches the pointer while faded out");
        }
    }

    [Fact]
    public void RegionsTab_StaysInTheWindow_WhileItsMenuIsSlidAway()
    {
        var ui = new InterfaceWorld();

        var tab = InterfaceWorld.BoundsOf(ui.Refs.Regions.SlideButton);

        // The slide menu itself lies left of the window at this point, so the tab must keep its
        // own place to remain reachable.
        Assert.True(tab.Left >= 0 && tab.Right <= ui.Window.Right, $"the tab is at {tab}");
        Assert.True(ui.IsOverInterface(tab.Center));
    }

    /// <summary>
    /// A stored 0 shows the card and a stored 1 keeps it hidden.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void WelcomeCard_IsShownUntilItsStartButtonHasBeenPressed(int openedWelcome, bool shown)
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, openedWelcome));

        Assert.Equal(shown, ui.Refs.Welcome.WelcomePanel.ActiveSelf);
    }

    [Fact]
    public void ScanPointDropdown_IsFoundByItsName_ShownAndEmpty()
    {
        var ui = new InterfaceWorld();

        // The spelling of the name is part of the contract: the lookup matches this exact string.
        var found = ui.World.Find("Scanpoint Drowpdown");

        Assert.Same(ui.Refs.PointDropdown.AccordionDropdown, found);
        Assert.Equal(0, found!.Transform.ChildCount);
    }

    [Fact]
    public void AnimatorControllerObject_IsFoundByItsName_AndHoldsTheSixPanelAnimators()
    {
        var ui = new InterfaceWorld();
        var refs = ui.Refs;

        var found = ui.World.Find("AnimatorControllerObject");

        Assert.Same(refs.Animations.AnimatorControllerObject, found);
        var animators = found!.GetComponentsInChildren<Animator>().ToList();
        // The exact count rules out strays; with the Contains checks below it shows that the six
        // named animators are the ones found.
        Assert.Equal(6, animators.Count);
        var made = refs.Animations;
        Assert.All(new[] { made.LoginAnimator, made.NavigationAnimator, made.BottomMenuAnimator, made.SlideMenuAnimator, made.DictionaryAnimator, made.TimerAnimator },
            a => Assert.Contains(a, animators));
        // The account menu's animator is not among the six: it sits on the menu object itself.
        Assert.Same(refs.AccountMenu.AccountMenuAnimator, refs.AccountMenu.AccountMenu.GetComponent<Animator>());
    }

    [Fact]
    public void HistorySlots_CarryOneLabelEach_FoundInSlotOrderWhileTheViewIsHidden()
    {
        var ui = new InterfaceWorld();
        var parent = ui.Refs.Dictionary.HistoryParent;

        // includeInactive is needed because the history view is hidden at start and its labels
        // would otherwise be left out.
        var labels = parent.GetComponentsInChildren<TextLabel>(includeInactive: true).ToList();

        Assert.False(ui.Refs.Dictionary.HistoryPanel.ActiveSelf);
        // Equal counts together with the per-index check below mean one label per slot, in slot
        // order, so label i can be used for slot i.
        Assert.Equal(parent.Transform.ChildCount, labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            var slot = parent.Transform.GetChild(i);
            Assert.True(slot.Owner.ActiveSelf);
            // The label may sit on the slot itself or anywhere beneath it.
            Assert.True(labels[i].Owner.Transform == slot || labels[i].Owner.Transform.IsChildOf(slot), $"label {i} is not in slot {i}");
            Assert.NotNull(slot.Owner.GetComponent<UiButton>());
        }
    }

    [Fact]
    public void Blocker_HasADisabledBoxCollider()
    {
        var ui = new InterfaceWorld();

        var collider = ui.Refs.PointDropdown.Blocker.GetComponent<BoxCollider>();

        Assert.NotNull(collider);
        // The collider must exist from the start but be switched off.
        Assert.False(collider!.Enabled);
    }

    [Fact]
    public void RequestContextLabels_StartEmpty_AndTheSeedCheckCopyShowsTheEdition()
    {
        var ui = new InterfaceWorld();
        var refs = ui.Refs;

        Assert.Equal(("", "", ""), (refs.Texts.Languagecode.Text, refs.Texts.Userid.Text, refs.Texts.ApplicableVersionCode.Text));
        // The drawer's copy must show the same text as Tranz1, and the next line ties that text to
        // the edition code.
        Assert.Equal(refs.Texts.Tranz1.Text, refs.Drawer.transzV.Text);
        Assert.Contains("ED01", refs.Texts.Tranz1.Text);
    }

    [Fact]
    public void Canvas_ScalesFromTheReferenceSize()
    {
        var ui = new InterfaceWorld(1024, 640);

        Assert.Equal(new Vector2(1280, 800), ui.Refs.Canvas.ReferenceResolution);
        // 1024 / 1280 and 640 / 800 are both 0.8, so the expected scale is the same whether width
        // or height decides it.
        Assert.Equal(0.8f, ui.Refs.Canvas.Scale, 3);
    }
}

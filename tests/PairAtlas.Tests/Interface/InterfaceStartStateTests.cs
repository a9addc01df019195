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
    private static SceneObject ObjectNamed(InterfaceRefs refs, string property) =>
        (SceneObject)typeof(InterfaceRefs).GetProperty(property)!.GetValue(refs)!;

    public static TheoryData<string> HiddenAtStart =>
    [
        "DictionaryBackground", "DescriptionPanel", "DescriptionPanelBtn", "HistoryPanel", "HistoryHeading", "Search", "SearchParent",
        "ScanguideplayerRestriction", "DropDownForScanguide", "femaleSidepannel", "Blocker",
        "Coachmarks", "AboutUsPanel", "BasicConcepts", "PrivacyPanel", "TutorialPanel", "LanguagePanel", "promotionPanel", "PromotionPage",
        "ForgotpasswordPanel", "Usercreationpanel", "RegistrationAccount", "TermsandConditionPanel",
        "loading", "AUS", "RefreshPrompt", "popuppanel",
        "RestrictionPanel", "InternetRestriction", "NoInternetConnectionPanel", "InternetErrorConnection", "FieldEmptyPanel",
        "PasswordSuccessPanel", "PasswordFailPanel", "loginerror", "invalidEmailInfo",
    ];

    [Theory]
    [MemberData(nameof(HiddenAtStart))]
    public void Panels_AreHiddenAtStart(string property)
    {
        var ui = new InterfaceWorld();

        Assert.False(ObjectNamed(ui.Refs, property).ActiveSelf, $"{property} is shown at start");
    }

    [Theory]
    [InlineData("LoginPanel")]
    [InlineData("DictionaryHeading")]
    [InlineData("maleSidepannel")]
    [InlineData("AccordionDropdown")]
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

        Assert.True(ui.IsOverInterface(window.Center), "the sign-in screen does not catch the pointer");
        Assert.True(InterfaceWorld.BoundsOf(refs.DictionaryPanel).Left >= window.Right);
        Assert.True(InterfaceWorld.BoundsOf(refs.NavigationDrawer.Transform.Find("Drawer")!.Owner).Right <= 0);
        Assert.False(refs.NavigationPanel.BlocksPointer);
        Assert.True(InterfaceWorld.BoundsOf(refs.SlideMenu).Right <= 0);
        Assert.True(InterfaceWorld.BoundsOf(refs.TimerPanel).Top >= window.Bottom);
    }

    [Fact]
    public void FadedOutMenus_LetThePointerThrough()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        ui.Refs.LoginPanel.SetActive(false);
        ui.Frame();

        foreach (var menu in new[] { ui.Refs.BottomMenu, ui.Refs.AccountMenu })
        {
            var entry = InterfaceWorld.BoundsOf(menu.Transform.GetChild(0).Owner);
            Assert.Equal(0, menu.GetComponent<CanvasGroup>()!.Alpha);
            Assert.False(ui.IsOverInterface(entry.Center), $"{menu.Name} catches the pointer while faded out");
        }
    }

    [Fact]
    public void RegionsTab_StaysInTheWindow_WhileItsMenuIsSlidAway()
    {
        var ui = new InterfaceWorld();

        var tab = InterfaceWorld.BoundsOf(ui.Refs.SlideButton);

        Assert.True(tab.Left >= 0 && tab.Right <= ui.Window.Right, $"the tab is at {tab}");
        Assert.True(ui.IsOverInterface(tab.Center));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void WelcomeCard_IsShownUntilItsStartButtonHasBeenPressed(int openedWelcome, bool shown)
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, openedWelcome));

        Assert.Equal(shown, ui.Refs.WelcomePanel.ActiveSelf);
    }

    [Fact]
    public void ScanPointDropdown_IsFoundByItsName_ShownAndEmpty()
    {
        var ui = new InterfaceWorld();

        var found = ui.World.Find("Scanpoint Drowpdown");

        Assert.Same(ui.Refs.AccordionDropdown, found);
        Assert.Equal(0, found!.Transform.ChildCount);
    }

    [Fact]
    public void AnimatorControllerObject_IsFoundByItsName_AndHoldsTheSixPanelAnimators()
    {
        var ui = new InterfaceWorld();
        var refs = ui.Refs;

        var found = ui.World.Find("AnimatorControllerObject");

        Assert.Same(refs.AnimatorControllerObject, found);
        var animators = found!.GetComponentsInChildren<Animator>().ToList();
        Assert.Equal(6, animators.Count);
        Assert.All(new[] { refs.LoginAnimator, refs.NavigationAnimator, refs.BottomMenuAnimator, refs.SlideMenuAnimator, refs.DictionaryAnimator, refs.TimerAnimator },
            a => Assert.Contains(a, animators));
        Assert.Same(refs.AccountMenuAnimator, refs.AccountMenu.GetComponent<Animator>());
    }

    [Fact]
    public void HistorySlots_CarryOneLabelEach_FoundInSlotOrderWhileTheViewIsHidden()
    {
        var ui = new InterfaceWorld();
        var parent = ui.Refs.HistoryParent;

        var labels = parent.GetComponentsInChildren<TextLabel>(includeInactive: true).ToList();

        Assert.False(ui.Refs.HistoryPanel.ActiveSelf);
        Assert.Equal(parent.Transform.ChildCount, labels.Count);
        for (var i = 0; i < labels.Count; i++)
        {
            var slot = parent.Transform.GetChild(i);
            Assert.True(slot.Owner.ActiveSelf);
            Assert.True(labels[i].Owner.Transform == slot || labels[i].Owner.Transform.IsChildOf(slot), $"label {i} is not in slot {i}");
            Assert.NotNull(slot.Owner.GetComponent<UiButton>());
        }
    }

    [Fact]
    public void Blocker_HasADisabledBoxCollider()
    {
        var ui = new InterfaceWorld();

        var collider = ui.Refs.Blocker.GetComponent<BoxCollider>();

        Assert.NotNull(collider);
        Assert.False(collider!.Enabled);
    }

    [Fact]
    public void RequestContextLabels_StartEmpty_AndTheSeedCheckCopyShowsTheEdition()
    {
        var ui = new InterfaceWorld();
        var refs = ui.Refs;

        Assert.Equal(("", "", ""), (refs.Languagecode.Text, refs.Userid.Text, refs.ApplicableVersionCode.Text));
        Assert.Equal(refs.Tranz1.Text, refs.transzV.Text);
        Assert.Contains("ED01", refs.Tranz1.Text);
    }

    [Fact]
    public void Canvas_ScalesFromTheReferenceSize()
    {
        var ui = new InterfaceWorld(1024, 640);

        Assert.Equal(new Vector2(1280, 800), ui.Refs.Canvas.ReferenceResolution);
        Assert.Equal(0.8f, ui.Refs.Canvas.Scale, 3);
    }
}

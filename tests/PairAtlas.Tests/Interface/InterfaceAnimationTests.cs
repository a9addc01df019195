/*
 * Drives the interface's animators by the trigger and boolean names the app uses and measures what
 * the panels do. Each test builds its own InterfaceWorld, fires a trigger, lets the movement
 * settle and then compares panel bounds with the window, or asks whether a point is over the
 * interface. Bounds tell a slide from a standstill; the pointer question covers fades, where a
 * panel stays in place and must stop catching clicks.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

public class InterfaceAnimationTests
{
    /// <summary>
    /// A world past its first screens. The welcome flag has to be set before the interface is
    /// built, and the sign-in panel is switched off so that it does not lie over the panels under
    /// test. The frame lets both take effect.
    /// </summary>
    private static InterfaceWorld SignedIn()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        ui.Refs.SignIn.LoginPanel.SetActive(false);
        ui.Frame();
        return ui;
    }

    /// <summary>
    /// Looks an animator up by its property path, because theory data can name it only as text.
    /// </summary>
    private static Animator AnimatorNamed(InterfaceRefs refs, string property) => InterfacePath.Get<Animator>(refs, property);

    /// <summary>
    /// Every animator here has a pair of triggers, one for each direction. The trigger names go to
    /// SetTrigger letter for letter, so a renamed trigger must be changed here as well.
    /// </summary>
    public static TheoryData<string, string> Triggers => new()
    {
        { "Animations.DictionaryAnimator", "EnableDictionary" },
        { "Animations.DictionaryAnimator", "DisableDictionary" },
        { "Animations.LoginAnimator", "OnLoignClick" },
        { "Animations.LoginAnimator", "ReverseLogin" },
        { "Animations.NavigationAnimator", "NaviagtionON" },
        { "Animations.NavigationAnimator", "NavigationOFF" },
        { "Animations.BottomMenuAnimator", "BottomMenuON" },
        { "Animations.BottomMenuAnimator", "BottomMenuOFF" },
        { "Animations.SlideMenuAnimator", "SlideMenuON" },
        { "Animations.SlideMenuAnimator", "SlideMenuOFF" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Trigger_PlaysAClipOfAQuarterSecond(string animator, string trigger)
    {
        var ui = SignedIn();
        var target = AnimatorNamed(ui.Refs, animator);

        target.SetTrigger(trigger);
        // Six frames at 60 a second are 0.1 s, and the clip must still be running. The next
        // thirteen bring the total to 19 frames, about 0.32 s, by which time a clip of 0.25 s is
        // over.
        ui.Frame(6);
        var playingAfterATenth = target.IsPlaying;
        ui.Frame(13);

        Assert.NotNull(target.LastClip);
        Assert.True(playingAfterATenth, $"{trigger} is over within 0.1 s");
        Assert.False(target.IsPlaying, $"{trigger} still runs after 0.32 s");
        // Bounds and clip checks would not show a complaint that was only logged, so any log line
        // mentioning an animator fails the test.
        Assert.DoesNotContain(ui.World.Log.Lines, l => l.Contains("Animator"));
    }

    [Theory]
    [InlineData("Animations.TimerAnimator", "TimerOn")]
    [InlineData("AccountMenu.AccountMenuAnimator", "isShown")]
    public void Boolean_PlaysAClipEachWay(string animator, string name)
    {
        var ui = SignedIn();
        var target = AnimatorNamed(ui.Refs, animator);

        target.SetBool(name, true);
        // LastClip is read without a frame in between, so SetBool itself has to choose the clip.
        // The first clip is then left to settle before the value is turned back.
        var shown = target.LastClip;
        ui.Settle();
        target.SetBool(name, false);

        Assert.NotNull(shown);
        Assert.NotEqual(shown, target.LastClip);
        Assert.DoesNotContain(ui.World.Log.Lines, l => l.Contains("Animator"));
    }

    [Fact]
    public void Dictionary_SlidesInToTheRightThird_AndOutOfTheWindow()
    {
        var ui = SignedIn();
        var window = ui.Window;

        ui.Refs.Animations.DictionaryAnimator.SetTrigger("EnableDictionary");
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(ui.Refs.Dictionary.DictionaryPanel);
        ui.Refs.Animations.DictionaryAnimator.SetTrigger("DisableDictionary");
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(open, window), $"open at {open}");
        // Allows some play around a third: in a window 1200 wide the panel may measure 360 to 432,
        // and its left edge must lie beyond 600.
        Assert.InRange(open.Width / window.Width, 0.3f, 0.36f);
        Assert.True(open.Left > window.Center.X);
        // Closed means wholly past the right edge; merely touching it is allowed.
        Assert.True(InterfaceWorld.BoundsOf(ui.Refs.Dictionary.DictionaryPanel).Left >= window.Right);
    }

    [Fact]
    public void SignIn_FadesOutOfThePointersWay_AndComesBack()
    {
        // Built by hand instead of through SignedIn, which would switch off the very panel this
        // test fades.
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        var centre = ui.Window.Center;

        ui.Refs.Animations.LoginAnimator.SetTrigger("OnLoignClick");
        ui.Settle();
        // Asked at the window's centre, which the sign-in screen covers. A panel that is only
        // transparent would still answer true here.
        var overAfterSignIn = ui.IsOverInterface(centre);
        ui.Refs.Animations.LoginAnimator.SetTrigger("ReverseLogin");
        ui.Settle();

        Assert.False(overAfterSignIn, "the faded sign-in screen still catches the pointer");
        Assert.True(ui.IsOverInterface(centre));
        Assert.Equal(1, ui.Refs.SignIn.LoginPanel.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void NavigationDrawer_SlidesInFromTheLeftEdge_AndOut()
    {
        var ui = SignedIn();
        // The drawer itself is measured, not the navigation object that contains it.
        var drawer = ui.Refs.Drawer.NavigationDrawer.Transform.Find("Drawer")!.Owner;

        ui.Refs.Animations.NavigationAnimator.SetTrigger("NaviagtionON");
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(drawer);
        ui.Refs.Animations.NavigationAnimator.SetTrigger("NavigationOFF");
        ui.Settle();

        Assert.Equal(0, open.Left);
        Assert.True(InterfaceWorld.Inside(open, ui.Window));
        Assert.True(InterfaceWorld.BoundsOf(drawer).Right <= 0);
    }

    [Fact]
    public void RegionsMenu_SlidesIntoView_AndBackLeavingItsTab()
    {
        var ui = SignedIn();

        ui.Refs.Animations.SlideMenuAnimator.SetTrigger("SlideMenuON");
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(ui.Refs.Regions.SlideMenu);
        ui.Refs.Animations.SlideMenuAnimator.SetTrigger("SlideMenuOFF");
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(open, ui.Window), $"open at {open}");
        Assert.True(InterfaceWorld.BoundsOf(ui.Refs.Regions.SlideMenu).Right <= 0);
        // The button that opens the menu again has to stay reachable after the menu has left the
        // window.
        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(ui.Refs.Regions.SlideButton), ui.Window));
    }

    [Theory]
    [InlineData("Animations.BottomMenuAnimator", "BottomMenu.BottomMenu")]
    [InlineData("AccountMenu.AccountMenuAnimator", "AccountMenu.AccountMenu")]
    public void SmallMenus_FadeInToCatchThePointer_AndOutToLetItThrough(string animator, string menu)
    {
        var ui = SignedIn();
        var target = AnimatorNamed(ui.Refs, animator);
        var panel = InterfacePath.Get<SceneObject>(ui.Refs, menu);
        // Hides the difference between the two menus: the bottom menu has a trigger for each
        // direction, the account menu a single boolean.
        void Show(bool shown)
        {
            if (animator == "Animations.BottomMenuAnimator") target.SetTrigger(shown ? "BottomMenuON" : "BottomMenuOFF");
            else target.SetBool("isShown", shown);
            ui.Settle();
        }

        Show(true);
        // The point is taken from the first entry while the menu is shown and used again after
        // hiding, so both answers concern the same spot.
        var entry = InterfaceWorld.BoundsOf(panel.Transform.GetChild(0).Owner).Center;
        var caughtWhenShown = ui.IsOverInterface(entry);
        Show(false);

        Assert.True(caughtWhenShown);
        Assert.False(ui.IsOverInterface(entry));
        // The hidden menu must still lie inside the window. This shows that the pointer passes
        // through because of the fade and not because the menu moved away.
        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(panel), ui.Window));
    }

    [Fact]
    public void Timer_SlidesUpIntoTheWindow_AndBackBelowIt()
    {
        var ui = SignedIn();

        ui.Refs.Animations.TimerAnimator.SetBool("TimerOn", true);
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(ui.Refs.Timer.TimerPanel);
        ui.Refs.Animations.TimerAnimator.SetBool("TimerOn", false);
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(open, ui.Window), $"open at {open}");
        // Vertical positions grow downwards, so a top edge at or past the window's bottom means
        // the panel is out of sight.
        Assert.True(InterfaceWorld.BoundsOf(ui.Refs.Timer.TimerPanel).Top >= ui.Window.Bottom);
    }

    [Fact]
    public void Panels_StillMove_WhileThePausedScanGuideHoldsTheGameClock()
    {
        var ui = SignedIn();
        // Stops the game clock. The panel can then reach its place only if interface animation
        // runs on unscaled time.
        ui.World.Time.TimeScale = 0;

        ui.Refs.Animations.DictionaryAnimator.SetTrigger("EnableDictionary");
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(ui.Refs.Dictionary.DictionaryPanel), ui.Window));
    }
}

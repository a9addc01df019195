using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;

namespace PairAtlas.Tests.Interface;

public class InterfaceAnimationTests
{
    private static InterfaceWorld SignedIn()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        ui.Refs.LoginPanel.SetActive(false);
        ui.Frame();
        return ui;
    }

    private static Animator AnimatorNamed(InterfaceRefs refs, string property) =>
        (Animator)typeof(InterfaceRefs).GetProperty(property)!.GetValue(refs)!;

    public static TheoryData<string, string> Triggers => new()
    {
        { "DictionaryAnimator", "EnableDictionary" },
        { "DictionaryAnimator", "DisableDictionary" },
        { "LoginAnimator", "OnLoignClick" },
        { "LoginAnimator", "ReverseLogin" },
        { "NavigationAnimator", "NaviagtionON" },
        { "NavigationAnimator", "NavigationOFF" },
        { "BottomMenuAnimator", "BottomMenuON" },
        { "BottomMenuAnimator", "BottomMenuOFF" },
        { "SlideMenuAnimator", "SlideMenuON" },
        { "SlideMenuAnimator", "SlideMenuOFF" },
    };

    [Theory]
    [MemberData(nameof(Triggers))]
    public void Trigger_PlaysAClipOfAQuarterSecond(string animator, string trigger)
    {
        var ui = SignedIn();
        var target = AnimatorNamed(ui.Refs, animator);

        target.SetTrigger(trigger);
        ui.Frame(6);
        var playingAfterATenth = target.IsPlaying;
        ui.Frame(13);

        Assert.NotNull(target.LastClip);
        Assert.True(playingAfterATenth, $"{trigger} is over within 0.1 s");
        Assert.False(target.IsPlaying, $"{trigger} still runs after 0.32 s");
        Assert.DoesNotContain(ui.World.Log.Lines, l => l.Contains("Animator"));
    }

    [Theory]
    [InlineData("TimerAnimator", "TimerOn")]
    [InlineData("AccountMenuAnimator", "isShown")]
    public void Boolean_PlaysAClipEachWay(string animator, string name)
    {
        var ui = SignedIn();
        var target = AnimatorNamed(ui.Refs, animator);

        target.SetBool(name, true);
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

        ui.Refs.DictionaryAnimator.SetTrigger("EnableDictionary");
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(ui.Refs.DictionaryPanel);
        ui.Refs.DictionaryAnimator.SetTrigger("DisableDictionary");
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(open, window), $"open at {open}");
        Assert.InRange(open.Width / window.Width, 0.3f, 0.36f);
        Assert.True(open.Left > window.Center.X);
        Assert.True(InterfaceWorld.BoundsOf(ui.Refs.DictionaryPanel).Left >= window.Right);
    }

    [Fact]
    public void SignIn_FadesOutOfThePointersWay_AndComesBack()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        var centre = ui.Window.Center;

        ui.Refs.LoginAnimator.SetTrigger("OnLoignClick");
        ui.Settle();
        var overAfterSignIn = ui.IsOverInterface(centre);
        ui.Refs.LoginAnimator.SetTrigger("ReverseLogin");
        ui.Settle();

        Assert.False(overAfterSignIn, "the faded sign-in screen still catches the pointer");
        Assert.True(ui.IsOverInterface(centre));
        Assert.Equal(1, ui.Refs.LoginPanel.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void NavigationDrawer_SlidesInFromTheLeftEdge_AndOut()
    {
        var ui = SignedIn();
        var drawer = ui.Refs.NavigationDrawer.Transform.Find("Drawer")!.Owner;

        ui.Refs.NavigationAnimator.SetTrigger("NaviagtionON");
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(drawer);
        ui.Refs.NavigationAnimator.SetTrigger("NavigationOFF");
        ui.Settle();

        Assert.Equal(0, open.Left);
        Assert.True(InterfaceWorld.Inside(open, ui.Window));
        Assert.True(InterfaceWorld.BoundsOf(drawer).Right <= 0);
    }

    [Fact]
    public void RegionsMenu_SlidesIntoView_AndBackLeavingItsTab()
    {
        var ui = SignedIn();

        ui.Refs.SlideMenuAnimator.SetTrigger("SlideMenuON");
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(ui.Refs.SlideMenu);
        ui.Refs.SlideMenuAnimator.SetTrigger("SlideMenuOFF");
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(open, ui.Window), $"open at {open}");
        Assert.True(InterfaceWorld.BoundsOf(ui.Refs.SlideMenu).Right <= 0);
        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(ui.Refs.SlideButton), ui.Window));
    }

    [Theory]
    [InlineData("BottomMenuAnimator", "BottomMenu")]
    [InlineData("AccountMenuAnimator", "AccountMenu")]
    public void SmallMenus_FadeInToCatchThePointer_AndOutToLetItThrough(string animator, string menu)
    {
        var ui = SignedIn();
        var target = AnimatorNamed(ui.Refs, animator);
        var panel = (SceneObject)typeof(InterfaceRefs).GetProperty(menu)!.GetValue(ui.Refs)!;
        void Show(bool shown)
        {
            if (animator == "BottomMenuAnimator") target.SetTrigger(shown ? "BottomMenuON" : "BottomMenuOFF");
            else target.SetBool("isShown", shown);
            ui.Settle();
        }

        Show(true);
        var entry = InterfaceWorld.BoundsOf(panel.Transform.GetChild(0).Owner).Center;
        var caughtWhenShown = ui.IsOverInterface(entry);
        Show(false);

        Assert.True(caughtWhenShown);
        Assert.False(ui.IsOverInterface(entry));
        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(panel), ui.Window));
    }

    [Fact]
    public void Timer_SlidesUpIntoTheWindow_AndBackBelowIt()
    {
        var ui = SignedIn();

        ui.Refs.TimerAnimator.SetBool("TimerOn", true);
        ui.Settle();
        var open = InterfaceWorld.BoundsOf(ui.Refs.TimerPanel);
        ui.Refs.TimerAnimator.SetBool("TimerOn", false);
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(open, ui.Window), $"open at {open}");
        Assert.True(InterfaceWorld.BoundsOf(ui.Refs.TimerPanel).Top >= ui.Window.Bottom);
    }

    [Fact]
    public void Panels_StillMove_WhileThePausedScanGuideHoldsTheGameClock()
    {
        var ui = SignedIn();
        ui.World.Time.TimeScale = 0;

        ui.Refs.DictionaryAnimator.SetTrigger("EnableDictionary");
        ui.Settle();

        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(ui.Refs.DictionaryPanel), ui.Window));
    }
}

/*
 * Exercises the drawer, the regions menu and the bottom menu under the rule that opening one
 * closes the other, and also against the dictionary and touches on the view. Menus maps a short
 * key to each menu's button, animator and clips, and Open turns the hub's flags back into the same
 * keys, so theories need only strings. Many tests check both the flag and the last clip, since a
 * flag alone does not show that the animation was fired. Later tests reload the scene and check
 * that the surviving hub works on the new objects.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Animation;
using PairAtlas.Scene;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

/// <summary>The three menus of the real main scene, opened and closed with real clicks.</summary>
public class MenuTests
{
    /// <summary>
    /// The keys are shared with Open and with the InlineData rows, so a renamed key has to change
    /// in all of them.
    /// </summary>
    private static readonly Dictionary<string, (string Button, string Animator, string In, string Out)> Menus = new()
    {
        ["drawer"] = ("NavgationButton", "NavigationAnimator", "DrawerIn", "DrawerOut"),
        ["regions"] = ("SlideButton", "SlideMenuAnimator", "RegionsIn", "RegionsOut"),
        ["bottom"] = ("MoreButton", "BottomMenuAnimator", "BottomMenuIn", "BottomMenuOut"),
    };

    /// <summary>
    /// Names the open menus in the fixed order drawer, regions, bottom. An empty array means that
    /// all are closed, and two entries would reveal two menus open at once.
    /// </summary>
    private static string[] Open(EventManager events) =>
        new[] { ("drawer", events.NavBool), ("regions", events.SlideBool), ("bottom", events.showMenu) }
            .Where(m => m.Item2).Select(m => m.Item1).ToArray();

    /// <summary>
    /// The six rows are all ordered pairs of two different menus, three times two, because closing
    /// could work in one direction and fail in the other.
    /// </summary>
    [Theory]
    [InlineData("drawer", "regions")]
    [InlineData("drawer", "bottom")]
    [InlineData("regions", "drawer")]
    [InlineData("regions", "bottom")]
    [InlineData("bottom", "drawer")]
    [InlineData("bottom", "regions")]
    public void OpeningAMenu_ClosesTheOpenOne_WithItsAnimation(string first, string second)
    {
        using var scene = ShellScene.SignedIn();
        scene.Click(Menus[first].Button);
        scene.Settle();
        Assert.Equal([first], Open(scene.Events));

        // The regions tab hides while the drawer is open, so only its operation can open that menu then.
        if (scene.Named(Menus[second].Button).ActiveInHierarchy) scene.Click(Menus[second].Button);
        else scene.Events.SlideMenuFunction();
        scene.Settle();

        Assert.Equal([second], Open(scene.Events));
        Assert.Equal(Menus[first].Out, scene.Get<Animator>(Menus[first].Animator).LastClip);
        Assert.Equal(Menus[second].In, scene.Get<Animator>(Menus[second].Animator).LastClip);
        // The tab is hidden when the drawer is the menu left open and shown again in the other
        // cases.
        Assert.Equal(second != "drawer", scene.Named("SlideButton").ActiveSelf);
    }

    [Fact]
    public void TheDrawer_CatchesThePointerWhileOpen_AndHoldsTheCamera()
    {
        using var scene = ShellScene.SignedIn();
        var drawer = scene.Get<Platform.Ui.CanvasGroup>("NavigationDrawer");

        scene.Click("NavgationButton");
        // Checked before the scene settles: catching the pointer and holding the camera have to
        // begin with the click, not when the animation ends.
        Assert.True(drawer.BlocksPointer);
        Assert.True(UniversalClass.Of(scene.World).UIPanelEnabled);

        scene.Settle();
        scene.Click("DrawerCloseButton");
        Assert.False(drawer.BlocksPointer);
        Assert.False(UniversalClass.Of(scene.World).UIPanelEnabled);
        Assert.Empty(Open(scene.Events));
    }

    [Theory]
    [InlineData("drawer")]
    [InlineData("regions")]
    [InlineData("bottom")]
    public void ATouchOnTheView_ClosesTheOpenMenu_AndOneOnAButtonDoesNot(string menu)
    {
        using var scene = ShellScene.SignedIn();
        scene.Click(Menus[menu].Button);
        scene.Settle();

        scene.Click("GenderToggle");
        Assert.Equal([menu], Open(scene.Events));

        // Set by hand for each menu, so the check at the end proves that the touch cleared the
        // flag and did not merely find it false.
        UniversalClass.Of(scene.World).UIPanelEnabled = true;
        scene.ClickAt(new Vector2(900, 400));
        scene.Settle();

        Assert.Empty(Open(scene.Events));
        Assert.False(UniversalClass.Of(scene.World).UIPanelEnabled);
        Assert.Equal(Menus[menu].Out, scene.Get<Animator>(Menus[menu].Animator).LastClip);
    }

    [Fact]
    public void ATouchThatIsAlreadyMoving_ClosesNothing()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("MoreButton");
        scene.Mouse.Frame(ShellScene.Frame, new Vector2(900, 400), MouseScript.Left);
        // The press in the frame before may itself have closed the menu, so the flag is raised
        // again. The drag that follows then tests movement alone.
        scene.Events.showMenu = true;

        scene.Mouse.Drag(MouseScript.Left, new Vector2(5, 0), 5, ShellScene.Frame);

        Assert.True(scene.Events.showMenu);
    }

    [Fact]
    public void TheBottomMenu_ClosesAnOpenDictionaryFirst()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("DictionaryBtn");
        scene.Settle();
        // The panel and the reset button are put into the very states that ExpandMenu has to undo,
        // shown and not interactable. Without this the checks on them could pass with nothing
        // done.
        scene.Named("DescriptionPanel").SetActive(true);
        scene.Get<Platform.Ui.UiButton>("ResetButton").Interactable = false;

        // The dictionary's shade covers the dock, so the menu's operation stands in for the button.
        scene.Events.ExpandMenu();
        scene.Settle();

        // The dictionary's state is held twice, in the hub and in UniversalClass, and both have to
        // be cleared together.
        Assert.False(scene.Hub.DictionaryToggle);
        Assert.False(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.False(scene.Named("DescriptionPanel").ActiveSelf);
        Assert.True(scene.Get<Platform.Ui.UiButton>("ResetButton").Interactable);
        Assert.Equal("DictionaryOut", scene.Get<Animator>("DictionaryAnimator").LastClip);
        Assert.Equal(["bottom"], Open(scene.Events));
    }

    [Theory]
    [InlineData("drawer")]
    [InlineData("regions")]
    [InlineData("bottom")]
    public void OpeningTheDictionary_ClosesTheOpenMenu(string menu)
    {
        using var scene = ShellScene.SignedIn();
        scene.Click(Menus[menu].Button);
        scene.Settle();

        scene.Get<DictionaryVisibility>("DictionaryPanel").ShowDictionary();

        // Nothing settles in between, so the flag has to fall and the closing clip has to start
        // within the call itself.
        Assert.Empty(Open(scene.Events));
        Assert.True(scene.Hub.DictionaryToggle);
        Assert.Equal(Menus[menu].Out, scene.Get<Animator>(Menus[menu].Animator).LastClip);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBottomMenuToggle_ClearsTheModelSwitchsPointsFlag_EitherWay(bool open)
    {
        using var scene = ShellScene.SignedIn();
        // With the menu open the later click closes it, otherwise it opens it, so the expected
        // state is !open in both rows.
        if (open) scene.Click("MoreButton");
        var modelSwitch = PairAtlas.Body.gendertog.genderToggleObject(scene.World)!;
        // Raised only after the optional first click, which would already have cleared it.
        modelSwitch.PointTog = true;

        scene.Click("MoreButton");

        Assert.False(modelSwitch.PointTog);
        Assert.Equal(!open, scene.Events.showMenu);
    }

    [Fact]
    public void CloseMenu_WithNothingOpen_FiresNoAnimation_ButShowsTheRegionsTab()
    {
        using var scene = ShellScene.SignedIn();
        // Hidden first, so that showing the tab is a visible effect of closemenu even with no menu
        // open.
        scene.Named("SlideButton").SetActive(false);

        scene.Events.closemenu();

        Assert.True(scene.Named("SlideButton").ActiveSelf);
        // LastClip is null until an animator has played something, so null means that nothing has
        // fired since the start.
        foreach (var (_, animator, _, _) in Menus.Values) Assert.Null(scene.Get<Animator>(animator).LastClip);
    }

    [Fact]
    public void AfterTheSceneIsLoadedAgain_TheSurvivingHubDrivesTheNewScenesPanels()
    {
        using var scene = ShellScene.SignedIn();
        var hub = scene.Events;
        scene.Click("NavgationButton");
        scene.Settle();

        // The drawer is open at this moment, so the empty result of Open further down shows that
        // the hub's flags were reset with the reload.
        scene.World.Scenes.Load("Scene 1");
        // Gives the new scene time to start: 0.2 seconds at 60 frames per second are twelve
        // frames.
        scene.Mouse.Idle(0.2f, ShellScene.Frame);

        Assert.Same(hub, EventManager.instance(scene.World));
        Assert.Same(hub, EventManager.EvntManager(scene.World));
        // A second hub brought in by the reload would show up here.
        Assert.Single(scene.World.FindObjectsOfType<EventManager>());
        Assert.Empty(Open(hub));

        scene.Click("NavgationButton");
        scene.Settle();
        Assert.True(hub.NavBool);
        // The animator is looked up in the reloaded scene, so a hub that still drove the old
        // scene's objects would fail here.
        Assert.Equal("DrawerIn", scene.Get<Animator>("NavigationAnimator").LastClip);
        Assert.False(scene.Named("SlideButton").ActiveSelf);

        scene.Click("MoreButton");
        scene.Settle();
        Assert.Equal(["bottom"], Open(hub));
        Assert.Equal("DrawerOut", scene.Get<Animator>("NavigationAnimator").LastClip);
        Assert.Equal("BottomMenuIn", scene.Get<Animator>("BottomMenuAnimator").LastClip);

        scene.Click("DictionaryBtn");
        scene.Settle();
        scene.Click("DictionaryCloseBtn");
        Assert.False(scene.Hub.DictionaryToggle);
    }

    [Fact]
    public void AfterTheSceneIsLoadedAgain_TheBottomMenuToggle_ClearsTheNewModelSwitchsFlag_AndLeavesTheOldOne()
    {
        using var scene = ShellScene.SignedIn();
        var old = PairAtlas.Body.gendertog.genderToggleObject(scene.World)!;
        scene.World.Scenes.Load("Scene 1");
        scene.Mouse.Idle(0.2f, ShellScene.Frame);
        var current = PairAtlas.Body.gendertog.genderToggleObject(scene.World)!;
        // Without two different switches the opposite results at the end could not both hold.
        Assert.NotSame(old, current);
        (old.PointTog, current.PointTog) = (true, true);

        scene.Click("MoreButton");

        Assert.False(current.PointTog);
        Assert.True(old.PointTog);
    }

    [Fact]
    public void TheHub_SurvivesTheSceneChange_AndAnInstanceIsFoundWhenNoneIsStored()
    {
        using var scene = ShellScene.SignedIn();
        var hub = scene.Events;
        Assert.True(hub.Owner.KeepAcrossScenes);
        // As a root object the hub cannot go away together with a parent that belongs to the old
        // scene.
        Assert.Null(hub.Owner.Transform.Parent);

        // Drops the stored reference but not the component. The first lookup then gives null,
        // while instance searches the world and finds the same hub.
        scene.World.Clear<EventManager>();
        Assert.Null(EventManager.eventManager(scene.World));
        Assert.Same(hub, EventManager.instance(scene.World));
    }
}

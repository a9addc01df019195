/*
 * Covers the event hub's stored start and quit times, its gender event, and the small components
 * behind the shell's buttons. Most tests click through the signed-in main scene and read the
 * resulting flags, sounds or objects; the last two need only a bare World with a few objects.
 * Where objects are destroyed, the world must run a frame before the result is checked.
 */
using System.Globalization;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

/// <summary>The event hub's start and quit, its gender button event, and the small shell components of the main scene.</summary>
public class EventHubTests
{
    [Fact]
    public void TheHubsStart_WritesTheLocalTimeInItsPackedForm_AndQuitWritesItAgainWithALogLine()
    {
        using var scene = ShellScene.SignedIn();
        // The stored number is the form made by DateTime.ToBinary. The kind of time sits in its
        // top bits, and a local time sets the sign bit, so the value is negative.
        var started = long.Parse(scene.Preferences.GetString(EventManager.SysStringKey), CultureInfo.InvariantCulture);
        Assert.True(started < 0);
        Assert.Equal(DateTimeKind.Local, DateTime.FromBinary(started).Kind);
        // The clock moves on between the start and this check, so five minutes of difference are
        // allowed.
        Assert.True(Math.Abs((DateTime.FromBinary(started) - DateTime.Now).TotalMinutes) < 5);

        var lines = new List<string>();
        scene.Log.AddSink(new LogLines(lines));
        // Keeps the two times apart, because the quit time must be strictly later than the start
        // time.
        Thread.Sleep(20);
        scene.World.Shutdown();

        var quit = long.Parse(scene.Preferences.GetString(EventManager.SysStringKey), CultureInfo.InvariantCulture);
        Assert.True(quit < 0);
        Assert.True(DateTime.FromBinary(quit) > DateTime.FromBinary(started));
        // The expected line is rebuilt from the stored value, so log and preferences must agree on
        // the same moment, written in the invariant culture.
        var expected = DateTime.FromBinary(quit).ToString(CultureInfo.InvariantCulture);
        Assert.Contains("Saving this date to prefs: " + expected, lines);
    }

    [Fact]
    public void TheResetButton_ClosesTheScanPointDropdown_AndTheDictionarysCloseButtonHidesTheDescription()
    {
        using var scene = ShellScene.SignedIn();
        // Opened directly, so the check depends on the reset button alone and not on what normally
        // opens the dropdown.
        scene.Named("Scanpoint Drowpdown").SetActive(true);
        scene.Click("ResetButton");
        Assert.False(scene.Named("Scanpoint Drowpdown").ActiveSelf);

        scene.Click("DictionaryBtn");
        scene.Settle();
        scene.Named("DescriptionPanel").SetActive(true);
        scene.Click("DictionaryCloseBtn");
        Assert.False(scene.Named("DescriptionPanel").ActiveSelf);
        Assert.False(scene.Hub.DictionaryToggle);
    }

    [Fact]
    public void TheGenderButton_RaisesTheHubsEvent_AndACallbackOfADestroyedComponentIsDropped()
    {
        using var scene = ShellScene.SignedIn();
        var calls = new List<string>();
        var gone = scene.World.CreateObject("Gone").AddComponent<Recorder>();
        gone.Calls = calls;
        scene.Events.genderButtonEvent += () => calls.Add("live");
        scene.Events.genderButtonEvent += gone.Record;
        // The callback stays subscribed after its owner is destroyed, so it is the raising of the
        // event that has to pass over it.
        scene.World.Destroy(gone.Owner);
        scene.Mouse.Frame(ShellScene.Frame);

        scene.Click("GenderToggle");
        scene.Click("GenderToggle");

        // One entry per click: the living callback still runs both times, next to the dropped one.
        Assert.Equal(["live", "live"], calls);
    }

    [Fact]
    public void TheBottomButtonLock_PressedTwice_LeavesAllFiveButtonsUsable()
    {
        using var scene = ShellScene.SignedIn();
        var manager = UI_Manager.UIManager(scene.World)!;
        string[] names = ["NavgationButton", "GenderToggle", "DictionaryBtn", "ResetButton", "PointsButton"];

        // The same call works as a switch: the first locks the five buttons and the second frees
        // them.
        manager.EnableDictionary();
        Assert.All(names, n => Assert.False(scene.Get<UiButton>(n).Interactable));
        manager.EnableDictionary();
        Assert.All(names, n => Assert.True(scene.Get<UiButton>(n).Interactable));
    }

    [Fact]
    public void TheInterfaceSounds_PlayOnTheInterfaceSource()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("MoreButton");
        UI_Manager.UIManager(scene.World)!.PlayClickSound_Timer();
        // The click on the button plays "Click"; PlayClickSound_Timer plays "TimerEnd", whatever
        // its name suggests.
        Assert.Equal(["Click", "TimerEnd"], scene.Audio.Played);
    }

    [Fact]
    public void BackFromADescription_EmptiesItsEntries_ButKeepsTheHistorySlots()
    {
        using var scene = ShellScene.SignedIn();
        // Counted before the call, so the test does not depend on how many slots the scene has.
        var slots = scene.Named("HistoryParent").Transform.Children.Count;
        var entries = scene.Named("DescriptionPanelChild");
        scene.World.CreateObject("Entry", entries);
        scene.Named("DescriptionPanel").SetActive(true);
        scene.Named("DescriptionPanelBtn").SetActive(true);

        scene.Get<dictionarydescription>("DictionaryPanel").backDictionaryBtn();
        // Gives the removal of the entries a frame to take effect before the children are counted.
        scene.Mouse.Frame(ShellScene.Frame);

        Assert.Empty(entries.Transform.Children);
        Assert.Equal(slots, scene.Named("HistoryParent").Transform.Children.Count);
        Assert.False(scene.Named("DescriptionPanel").ActiveSelf);
        Assert.False(scene.Named("DescriptionPanelBtn").ActiveSelf);
        Assert.False(scene.Named("HistoryPanel").ActiveSelf);
    }

    [Fact]
    public void TheLastPressedListButton_TurnsBlack_AndTheOneBeforeWhite()
    {
        var world = new World();
        var first = world.CreateObject("A");
        first.AddComponent<UiImage>();
        var second = world.CreateObject("B");
        second.AddComponent<UiImage>();

        first.AddComponent<buttoncolorchange>().ColorChange();
        // The second call on the same button meets itself as the one pressed before. It must end
        // black, so white has to be applied before black or not at all.
        first.GetComponent<buttoncolorchange>()!.ColorChange();
        Assert.Equal(UiColor.Black, first.GetComponent<UiImage>()!.Color);

        // The memory of the last pressed button reaches across components: a call on the second
        // object turns the first one's image white.
        second.AddComponent<buttoncolorchange>().ColorChange();
        Assert.Equal(UiColor.Black, second.GetComponent<UiImage>()!.Color);
        Assert.Equal(UiColor.White, first.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void TheRemoverAndTheToggle_DoWhatTheirButtonsSay()
    {
        var world = new World();
        var (one, two, panel) = (world.CreateObject("one"), world.CreateObject("two"), world.CreateObject("panel"));
        // Starts hidden, so the first toggle must show the panel and the second hide it.
        panel.SetActive(false);
        var remover = world.CreateObject("remover").AddComponent<destroy>();
        (remover.preab1, remover.preab2) = (one, two);
        var toggle = world.CreateObject("toggle").AddComponent<navigation>();
        toggle.navpanel = panel;

        remover.destroypref();
        toggle.navigationToggle();
        // The destroyed objects are checked only after a tick, which lets the removal take effect.
        world.Tick(0.1f);
        Assert.True(one.IsDestroyed && two.IsDestroyed);
        Assert.True(panel.ActiveSelf);
        toggle.navigationToggle();
        Assert.False(panel.ActiveSelf);
    }
}

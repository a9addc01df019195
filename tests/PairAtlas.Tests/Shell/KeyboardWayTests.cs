/*
 * Drives the main scene mainly by key presses and identifies the focused control by the name of
 * its owner. Focused and Tabs turn the focus into names, so a whole Tab order can be compared as
 * one list. Most tests begin signed in with a free view; the tour needs a first start instead.
 * Where a key opens a menu or panel, the test lets the scene settle before it reads the focus or
 * the reachable controls.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

/// <summary>The main scene by keyboard: the Tab order, the scopes of menus and panels, the tour and the timer.</summary>
public class KeyboardWayTests
{
    /// <summary>
    /// The cast relies on the world's interface hit test being the UiSystem itself and throws for
    /// any other implementation.
    /// </summary>
    private static UiSystem Ui(HeadlessApp scene) => (UiSystem)scene.World.InterfaceHitTest!;

    /// <summary>
    /// No focus gives an empty name, so a comparison fails with a readable difference instead of a
    /// null error.
    /// </summary>
    private static string Focused(HeadlessApp scene) => Ui(scene).KeyboardFocus?.Owner.Name ?? "";

    /// <summary>
    /// Notes the focus after each press, so the first entry is where the first Tab lands, not what
    /// had the focus before.
    /// </summary>
    private static List<string> Tabs(HeadlessApp scene, int count)
    {
        var visited = new List<string>();
        for (var i = 0; i < count; i++)
        {
            scene.Press(Key.Tab);
            visited.Add(Focused(scene));
        }
        return visited;
    }

    [Fact]
    public void Tab_ReadsTheMainView_TopBarLeftToRight_ThenTheRegions_ThenTheDock()
    {
        using var scene = ShellScene.SignedIn();

        // Thirteen presses for twelve different stops: the last one returns to NavgationButton,
        // which shows that the order wraps round.
        Assert.Equal(
            ["NavgationButton", "SearchButton", "GenderToggle", "HelpButton", "AccountButton", "SlideButton",
             "DictionaryBtn", "PointsButton", "ScanGuideButton", "TimerButton", "ResetButton", "MoreButton", "NavgationButton"],
            Tabs(scene, 13));
        Assert.True(Ui(scene).FocusVisible);
    }

    [Fact]
    public void AMenuOpenedByKeyboard_TakesTheFocus_KeepsTabInside_AndEscapeGivesItBackToItsButton()
    {
        using var scene = ShellScene.SignedIn();
        // MoreButton is the twelfth stop of the Tab order, so a control added before it changes
        // this count.
        Tabs(scene, 12);
        Assert.Equal("MoreButton", Focused(scene));

        scene.Press(Key.Enter);
        scene.Settle();
        var menu = scene.Named("BottomMenu");
        Assert.Equal("PressurePointsButton", Focused(scene));
        scene.Press(Key.Down);
        Assert.Equal("TourButton", Focused(scene));
        // The menu is one stop: Tab stays on it.
        Assert.All(Tabs(scene, 3), name => Assert.True(scene.Named(name).Transform.IsChildOf(menu.Transform), name));

        scene.Press(Key.Escape);
        scene.Settle();
        Assert.False(scene.Events.showMenu);
        Assert.Equal("MoreButton", Focused(scene));
    }

    [Fact]
    public void SpaceOnTheMenuButton_OpensTheDrawer_AndThenOnlyTheDrawerIsReached()
    {
        using var scene = ShellScene.SignedIn();
        // The first Tab lands on NavgationButton, which is the button that Space then presses.
        scene.Press(Key.Tab);
        scene.Press(Key.Space);
        scene.Settle();
        Assert.True(scene.Events.NavBool);

        var drawer = scene.Named("NavigationDrawer");
        var reached = Ui(scene).ReachableControls();
        // Assert.All passes on an empty list, so this check has to come first.
        Assert.NotEmpty(reached);
        Assert.All(reached, c => Assert.True(c.Owner.Transform.IsChildOf(drawer.Transform), c.Owner.Path));
        Assert.Equal("NavigationDrawer", scene.Component<FocusScopes>().Scope);
    }

    [Fact]
    public void ASearchTypedOverADescription_KeepsTheKeyboard_AsTheDescriptionMakesWayForTheResults()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("DictionaryBtn");
        scene.Settle();
        scene.Click(scene.World.AllObjects().First(o => o.Name == "ScanPointUI" && o.ActiveInHierarchy));
        scene.Settle();
        Assert.True(scene.Named("DescriptionPanel").ActiveInHierarchy);

        scene.Click("searcht");
        // The description is gone after these three letters. The further x shows that hiding it
        // did not take the focus from the field, as the text would otherwise stay at zzq.
        scene.Type("zzq");
        Assert.False(scene.Named("DescriptionPanel").ActiveInHierarchy);
        scene.Type("x");

        Assert.Equal("zzqx", scene.Get<UiInputField>("searcht").Text);
    }

    [Fact]
    public void TheTour_StepsWithItsChevronButtonsAndTheArrowKeys_AndSaysHowFarItIs()
    {
        using var scene = ShellScene.FirstStart();
        // The screens that wait over the tour at a first start, passed as by Skip: a signed-out user gets the sign-in screen back.
        PairAtlas.Core.AppState.Of(scene.World).Account = AccountState.Skipped;
        foreach (var screen in new[] { "TermsandConditionPanel", "LoginPanel", "WelcomePanel" }) scene.Named(screen).SetActive(false);
        scene.Frame();
        var marks = scene.Get<coackmarks>("CoachMarkPicture");
        var progress = scene.Get<TextLabel>("CoachMarkProgress");
        Assert.Equal("1 of 19", progress.Text);

        // The tour counts from 1 in both x and the label. Two presses lead to 3 and the chevron to
        // 4; then one arrow and one chevron lead back to 2.
        scene.Press(Key.Right);
        scene.Press(Key.Right);
        Assert.Equal((3, "3 of 19"), (marks.x, progress.Text));
        scene.Click("SwipeOn");
        Assert.Equal((4, "4 of 19"), (marks.x, progress.Text));
        scene.Press(Key.Left);
        scene.Click("SwipeBack");
        Assert.Equal((2, "2 of 19"), (marks.x, progress.Text));
        scene.Press(Key.Left);
        // The press before has already reached step 1, so this one has to stop at the lower end.
        scene.Press(Key.Left);
        Assert.Equal((1, "1 of 19"), (marks.x, progress.Text));

        // From step 1, eighteen presses reach step 19 and the nineteenth goes past it, which
        // closes the tour.
        for (var i = 0; i < 19; i++) scene.Press(Key.Right);
        Assert.False(scene.Named("Coachmarks").ActiveSelf);
    }

    [Fact]
    public void TheTimersSeconds_AreAReadout_ThatTabPassesBy_AndTheMinutesStepWithTheArrows_AndStartWithEnter()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("TimerButton");
        scene.Settle();
        var seconds = scene.Get<UiInputField>("Secondstext");
        var minutes = scene.Get<UiInputField>("MinutesText");

        scene.Click("Secondstext");
        Assert.False(seconds.IsFocused);
        // With an alpha of 0 the field's background is invisible, so it does not look like
        // something to type in.
        Assert.Equal(0, seconds.Owner.GetComponent<UiImage>()!.Color.A);
        Assert.DoesNotContain(seconds, Ui(scene).ReachableControls());

        // The minutes take the focus directly, without a click. Two steps up give 2, so the
        // untouched field counts as 0.
        minutes.Focus();
        scene.Press(Key.Up);
        scene.Press(Key.Up);
        Assert.Equal("2", minutes.Text);
        scene.Press(Key.Enter);
        Assert.True(scene.Get<PairAtlas.Shell.Timer>("TimerPanel").TimeStatus, "Enter in the minutes did not start the countdown");
    }
}

/*
 * Exercises keyboard focus by building a small interface in a new UiTestWorld, sending it keys and
 * clicks, and reading back the focused object's name, the focus-visible flag or the control's own
 * state. Focused and TabRound turn focus into names, so controls whose order is checked need
 * distinct names within a test. When a test shows or hides a panel, a frame or a key press follows
 * before focus is read, which gives the interface a chance to react. Two tests add a SpaceWatcher
 * to see what is left of a key press after the interface, and the ring test inspects recorded
 * drawing calls instead.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

/// <summary>Tab order, scopes, activation, lists, forms and the focus ring of the interface's keyboard focus.</summary>
public class KeyboardFocusTests
{
    /// <summary>
    /// Gives "" when nothing is focused, so a wrong focus shows up as a failed name comparison and
    /// not as a null reference.
    /// </summary>
    private static string Focused(UiTestWorld ui) => ui.System.KeyboardFocus?.Owner.Name ?? "";

    /// <summary>The names Tab visits from nothing focused, one press each, until it comes round again.</summary>
    private static List<string> TabRound(UiTestWorld ui, string chord = "Tab")
    {
        var visited = new List<string>();
        // The cap of 20 presses ends the loop when focus never returns to the first name; the
        // caller's comparison then fails on an overlong list instead of hanging.
        for (var i = 0; i < 20; i++)
        {
            ui.Keys(chord);
            // The press that closes the round has already moved the focus, so the caller carries
            // on from the first visited control, not the last. For Before, One, After the fourth
            // press lands on Before and ends the round.
            if (visited.Count > 0 && Focused(ui) == visited[0]) break;
            visited.Add(Focused(ui));
        }
        return visited;
    }

    [Fact]
    public void Tab_VisitsTheControlsInReadingOrder_AndShiftTabBackwards_BothWrapping()
    {
        var ui = new UiTestWorld();
        // Built out of reading order: the row's right end first, the line below before the line above.
        ui.Button("Below", 100, 300, 100, 40);
        var bar = ui.Box("Bar", 0, 0, 1280, 60);
        ui.Button("Right", 1100, 10, 40, 40, bar);
        ui.Button("Left", 10, 10, 40, 40, bar);
        // Middle starts 2 units lower than Left and Right, so a plain sort by top edge would put
        // it after Right. The expected order needs the three to count as one line, read from left
        // to right.
        ui.Field("Middle", 500, 12, 300, 36, bar);
        ui.Button("Column", 10, 100, 40, 40);

        Assert.Equal(["Left", "Middle", "Right", "Column", "Below"], TabRound(ui));
        // Starting from Left makes the first Shift+Tab wrap at once to Below, the end of the
        // order.
        ui.System.Focus(ui.World.Find("Left")!.GetComponent<UiButton>()!);
        Assert.Equal(["Below", "Column", "Right", "Middle", "Left"], TabRound(ui, "Shift+Tab"));
    }

    [Theory]
    [InlineData("disabled")]
    [InlineData("not focusable")]
    [InlineData("hidden")]
    [InlineData("outside the window")]
    [InlineData("faded out")]
    [InlineData("letting the pointer through")]
    [InlineData("covered by a later panel")]
    public void Tab_SkipsAControlTheUserCannotSeeOrUse(string how)
    {
        var ui = new UiTestWorld();
        ui.Button("First", 10, 10, 100, 40);
        // The holder gives Skipped a parent, so the faded and pointer cases can act through a
        // CanvasGroup on an ancestor while the button itself is unchanged.
        var holder = ui.Box("Holder", 10, 100, 200, 100);
        var skipped = ui.Button("Skipped", 0, 0, 100, 40, holder);
        ui.Button("Last", 10, 400, 100, 40);
        switch (how)
        {
            case "disabled": skipped.Interactable = false; break;
            case "not focusable": skipped.Focusable = false; break;
            case "hidden": skipped.Owner.SetActive(false); break;
            case "outside the window": skipped.Owner.GetComponent<UiRect>()!.AnchoredPosition = new(2000, 0); break;
            case "faded out": holder.AddComponent<CanvasGroup>().Alpha = 0; break;
            case "letting the pointer through": holder.AddComponent<CanvasGroup>().BlocksPointer = false; break;
            // The cover spans 0..400 by 80..280 and so lies over Skipped at 10..110 by 100..140.
            // First ends at 50 and Last starts at 400, so both stay reachable.
            case "covered by a later panel": ui.Box("Cover", 0, 80, 400, 200).AddComponent<UiImage>(); break;
        }

        Assert.Equal(["First", "Last"], TabRound(ui));
    }

    [Fact]
    public void TheScope_LimitsWhatTabReaches_AndLeavingItGivesTheFocusBackWhereItWas()
    {
        var ui = new UiTestWorld();
        var main = ui.Box("Main", 0, 0, 1280, 800);
        ui.Button("Open", 10, 10, 100, 40, main);
        ui.Button("Other", 10, 100, 100, 40, main);
        var dialog = ui.Box("Dialog", 400, 300, 400, 200);
        dialog.AddComponent<UiImage>();
        ui.Button("Yes", 20, 20, 100, 40, dialog);
        ui.Button("No", 200, 20, 100, 40, dialog);
        dialog.SetActive(false);
        // The scope is worked out from the dialog's active flag whenever it is asked for, so
        // showing or hiding the dialog is enough to switch it.
        ui.System.FocusScope = () => dialog.ActiveSelf ? [dialog] : [main];
        ui.Keys("Tab");
        Assert.Equal("Open", Focused(ui));

        dialog.SetActive(true);
        ui.Frame();
        // Opened from the keyboard, the dialog starts on its first control; Tab stays inside it.
        Assert.Equal("Yes", Focused(ui));
        // Focus already rests on Yes, so the first press gives No; the round closes when No comes
        // up again.
        Assert.Equal(["No", "Yes"], TabRound(ui));

        // Focus must return to Open, which held it before the dialog appeared, and the ring stays
        // visible because the keyboard put it there.
        dialog.SetActive(false);
        ui.Frame();
        Assert.Equal("Open", Focused(ui));
        Assert.True(ui.System.FocusVisible);
    }

    [Fact]
    public void EnterOrSpace_ActivateTheControlTheKeyboardFocused_AndSpaceIsUsedUp()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Button", 10, 10, 100, 40);
        var toggle = ui.Box("Toggle", 10, 100, 100, 40).AddComponent<UiToggle>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var spaceAfter = new List<bool>();
        ui.World.CreateObject("Listener").AddComponent<SpaceWatcher>().Seen = spaceAfter;

        ui.Keys("Tab");
        ui.Keys("Enter");
        ui.Keys("Space");
        ui.Keys("Tab");
        ui.Keys("Space");

        // Enter and the first Space make the two clicks. The second Space comes after Tab has
        // moved on, so it switches the toggle and leaves the count alone.
        Assert.Equal(2, clicks);
        Assert.True(toggle.IsOn);
        // One sample per Space press: the key was held in that frame, but its press had already
        // been consumed by the focused control.
        Assert.Equal([false, false], spaceAfter);
    }

    [Fact]
    public void AClickedButton_ShowsNoRing_AndSpaceThenIsLeftToTheShortcuts()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Button", 10, 10, 100, 40);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var spaceAfter = new List<bool>();
        ui.World.CreateObject("Listener").AddComponent<SpaceWatcher>().Seen = spaceAfter;

        ui.Click(50, 30);
        ui.Keys("Space");

        // The single click is the pointer's. Space adds none although the button has the focus,
        // and the watcher still sees the press as unused.
        Assert.Equal(1, clicks);
        Assert.Equal("Button", Focused(ui));
        Assert.False(ui.System.FocusVisible);
        Assert.Equal([true], spaceAfter);
        ui.Keys("Tab");
        Assert.True(ui.System.FocusVisible);
    }

    [Fact]
    public void AList_IsOneTabStop_WhoseEntriesTheArrowsWalk_AndTabComesBackToTheLastEntry()
    {
        var ui = new UiTestWorld();
        ui.Button("Before", 10, 10, 100, 40);
        var menu = ui.Box("Menu", 10, 100, 200, 300);
        menu.AddComponent<UiFocusList>();
        foreach (var (name, i) in new[] { "One", "Two", "Three" }.Select((n, i) => (n, i))) ui.Button(name, 0, i * 50, 200, 40, menu);
        ui.Button("After", 10, 500, 100, 40);

        // Only One stands for the whole menu in the round, which ends on Before, so the next Tab
        // enters the menu.
        Assert.Equal(["Before", "One", "After"], TabRound(ui));
        ui.Keys("Tab");
        Assert.Equal("One", Focused(ui));
        Assert.True(ui.System.ArrowsMoveFocus);
        // Arrows stop at both ends: Up on One stays there, and three Downs go Two, Three, Three.
        ui.Keys("Up");
        Assert.Equal("One", Focused(ui));
        ui.Keys("Down");
        ui.Keys("Down");
        ui.Keys("Down");
        Assert.Equal("Three", Focused(ui));
        // Home and Down settle on Two, Tab leaves for After, and Shift+Tab must come back to Two
        // and not to the first entry.
        ui.Keys("Home");
        ui.Keys("Down");
        ui.Keys("Tab");
        ui.Keys("Shift+Tab");
        Assert.Equal("Two", Focused(ui));
    }

    [Fact]
    public void ArrowingPastTheViewOfALongList_ScrollsTheEntryIntoView()
    {
        var ui = new UiTestWorld();
        var list = ui.Box("List", 0, 0, 300, 200);
        list.AddComponent<ScrollList>();
        list.AddComponent<UiFocusList>();
        for (var i = 0; i < 200; i++)
        {
            var row = ui.World.CreateObject($"Row{i}", list);
            row.AddComponent<UiRect>().SizeDelta = new(0, 40);
            row.AddComponent<UiImage>();
            row.AddComponent<UiButton>();
        }
        ui.Keys("Tab");
        // Tab lands on Row0, so 120 presses reach Row120, which lies 4,800 px down a list showing
        // only 200 px.
        for (var i = 0; i < 120; i++) ui.Keys("Down");

        Assert.Equal("Row120", Focused(ui));
        var bounds = ui.World.Find("List")!.Transform.Find("Row120")!.Owner.GetComponent<UiRect>()!.Bounds;
        // A top between 0 and 160 means the 40 px row lies wholly inside the view.
        Assert.InRange(bounds.Top, 0, 200 - 40);
        ui.Keys("Home");
        Assert.Equal(0, list.GetComponent<ScrollList>()!.ScrollOffset);
    }

    [Fact]
    public void AForm_FocusesItsFirstEmptyFieldWhenShown_EnterMovesOnToTheNextEmptyOne_AndTheLastSubmits()
    {
        var ui = new UiTestWorld();
        var panel = ui.Box("Panel", 0, 0, 1280, 800);
        var name = ui.Field("Name", y: 100, parent: panel);
        var password = ui.Field("Password", y: 200, parent: panel);
        var send = ui.Button("Send", 100, 300, 100, 40, panel);
        var sent = 0;
        send.OnClick.AddListener(() => sent++);
        // A filled Name makes Password the first empty field, so the form must skip Name when it
        // is shown.
        name.Text = "remembered";
        // The panel is hidden while the form is set up, so that activating it later is the moment
        // of being shown.
        panel.SetActive(false);
        var form = panel.AddComponent<UiForm>();
        form.Add(name, password);
        form.Submit = send;

        panel.SetActive(true);
        ui.Frame();
        Assert.True(password.IsFocused);

        // Back on the filled Name, Enter goes to Password because that is still empty, and nothing
        // is sent.
        ui.Keys("Shift+Tab");
        ui.Keys("Enter");
        Assert.True(password.IsFocused);
        Assert.Equal(0, sent);

        ui.Type("secret");
        ui.Keys("Enter");
        Assert.Equal(1, sent);

        // With the submit button disabled, Enter must leave the focus where it is.
        send.Interactable = false;
        password.Focus();
        ui.Keys("Enter");
        Assert.True(password.IsFocused);
    }

    [Fact]
    public void TheRing_IsDrawnOverEverything_AroundTheFocusedControl_AtTheCanvasScale()
    {
        var ui = new UiTestWorld(2560, 1600);
        ui.Button("Button", 100, 100, 100, 40).TargetImage!.CornerRadius = 10;
        ui.Box("Later", 500, 500, 10, 10).AddComponent<UiImage>();
        var renderer = new RecordingUiRenderer();
        UiDrawer.Draw(ui.World, renderer);
        Assert.DoesNotContain(renderer.Calls, c => c.StartsWith("Outline", StringComparison.Ordinal));

        ui.Keys("Tab");
        renderer = new RecordingUiRenderer();
        UiDrawer.Draw(ui.World, renderer);

        // At scale 2 the button spans 200 × 80 pixels; halo and ring lie outside it, the halo outermost.
        var gap = UiTheme.FocusRingGap * 2;
        var ring = UiTheme.FocusRingWidth * 2;
        var halo = UiTheme.FocusHaloWidth * 2;
        var outlines = renderer.Calls.Where(c => c.StartsWith("Outline", StringComparison.Ordinal)).ToList();
        Assert.Equal([$"Outline {new ScreenRect(200, 200, 200, 80).Expand(gap + ring + halo)}", $"Outline {new ScreenRect(200, 200, 200, 80).Expand(gap + ring)}"], outlines);
        Assert.Equal("End", renderer.Calls[^1]);
        // The halo is the first of the two outlines, so finding it after the last rounded fill
        // places the ring there too.
        Assert.True(renderer.Calls.IndexOf(outlines[0]) > renderer.Calls.FindLastIndex(c => c.StartsWith("FillRounded", StringComparison.Ordinal)));
    }

    /// <summary>
    /// An empty field counts as 0, stepping down stops at 0, and 999 stays put because 1000 would
    /// exceed the limit of three characters.
    /// </summary>
    [Theory]
    [InlineData("", "Up", "1")]
    [InlineData("9", "Up", "10")]
    [InlineData("1", "Down", "0")]
    [InlineData("0", "Down", "0")]
    [InlineData("999", "Up", "999")]
    public void UpAndDown_StepTheNumberOfADigitsFieldWithAStep(string start, string key, string expected)
    {
        var ui = new UiTestWorld();
        var field = ui.Field("Minutes");
        field.ContentType = InputContentType.DigitsOnly;
        field.CharacterLimit = 3;
        field.ArrowStep = 1;
        field.Text = start;
        field.Focus();

        ui.Keys(key);

        Assert.Equal(expected, field.Text);
    }

    /// <summary>Records, each frame after the interface, whether Space still counts as pressed.</summary>
    private sealed class SpaceWatcher : Behaviour
    {
        public List<bool> Seen = new();

        protected internal override void OnUpdate()
        {
            // Samples only frames in which Space is held, so other keys add nothing. Held stays
            // true after a control uses the press, while down turns false, and that difference is
            // what the tests read.
            if (World.Input.IsKeyHeld(Key.Space)) Seen.Add(World.Input.IsKeyDown(Key.Space));
        }
    }
}

/*
 * Presses single keys in the main scene and checks their effect on the camera, the model, the scan
 * guide, full screen and the shortcut sheet. The helpers look their object up at each call, so
 * they report the present state. Several tests are about keys that must do nothing: while the
 * guide plays, the sheet is open, a text field has the focus, the terms cover the view or Ctrl is
 * held. They rely on the starting state, with the male model shown, no full screen and the sheet
 * closed.
 */
using PairAtlas.Body;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

/// <summary>The single-key shortcuts and the shortcut sheet in the real main scene.</summary>
public class ShortcutKeyTests
{
    private static AccuCamera Camera(HeadlessApp scene) => scene.World.FindObjectOfType<AccuCamera>()!;
    private static float FieldOfView(HeadlessApp scene) => Camera(scene).GetComponent<Camera>()!.FieldOfView;
    /// <summary>
    /// The flag is false while the female model is shown, hence the negation.
    /// </summary>
    private static bool FemaleShown(HeadlessApp scene) => !gendertog.genderToggleObject(scene.World)!.tog;
    private static ScanPointPlayer Guide(HeadlessApp scene) => scene.World.FindObjectOfType<ScanPointPlayer>()!;
    private static bool SheetOpen(HeadlessApp scene) => scene.Named(ShortcutSheetBuilder.SheetName).ActiveSelf;

    [Fact]
    public void R_BringsATurnedAndZoomedViewBackToTheWholeBody_AsTheResetButtonDoes()
    {
        using var scene = ShellScene.SignedIn();
        var startFieldOfView = FieldOfView(scene);
        // The key is held for half a second to turn the view, and the two strokes of Plus then
        // zoom it.
        scene.World.Input.PressKey(Key.Right);
        scene.Mouse.Idle(0.5f, ShellScene.Frame);
        scene.World.Input.ReleaseKey(Key.Right);
        scene.Press(Key.Plus);
        scene.Press(Key.Plus);
        // Both values have to differ from the start, or a reset that did nothing would pass.
        Assert.NotEqual(0f, Camera(scene).TargetRot.Y);
        Assert.NotEqual(startFieldOfView, FieldOfView(scene));

        scene.Press(Key.R);

        Assert.Equal(System.Numerics.Vector3.Zero, Camera(scene).TargetRot);
        Assert.Equal(startFieldOfView, FieldOfView(scene));
        Assert.True(scene.Log.Contains("Shortcut R: reset the view"));
    }

    [Fact]
    public void M_SwitchesTheModelOnePressAtATime_AsTheModelButtonDoes()
    {
        using var scene = ShellScene.SignedIn();
        Assert.False(FemaleShown(scene));

        var models = gendertog.genderToggleObject(scene.World)!;

        scene.Press(Key.M);
        Assert.True(FemaleShown(scene));
        // The flag alone would not show a scene with both models visible or neither, so the
        // objects themselves are checked too.
        Assert.True(models.female!.ActiveSelf && !models.male!.ActiveSelf, "the female model is not the one shown");

        scene.Press(Key.M);
        Assert.False(FemaleShown(scene));
        Assert.True(models.male.ActiveSelf && !models.female.ActiveSelf, "the male model is not the one shown");
    }

    [Fact]
    public void Space_PausesTheGuideWhereItIs_AndResumesItFromThere()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("ScanGuideButton");
        scene.Mouse.Idle(1f, ShellScene.Frame);
        Assert.True(Guide(scene).PlayScan);

        scene.Press(Key.Space);
        Assert.True(Guide(scene).PauseStatus);
        // Three step lengths would carry a running guide onward, so j staying at 0 shows that the
        // pause holds the step clock.
        scene.Mouse.Idle(ScanPointPlayer.StepSeconds * 3, ShellScene.Frame);
        Assert.Equal(0, Guide(scene).j);

        scene.Press(Key.Space);
        Assert.False(Guide(scene).PauseStatus);
        // The second played before the pause has to count: 1 + StepSeconds - 0.5 is half a second
        // more than one step, so j becomes 1. If resuming began the step anew, half a second would
        // be missing and j would still be 0.
        scene.Mouse.Idle(ScanPointPlayer.StepSeconds - 0.5f, ShellScene.Frame);
        Assert.Equal(1, Guide(scene).j);
        Assert.True(Guide(scene).PlayScan);
    }

    [Fact]
    public void Space_WithoutAGuideRunning_HoldsNoClock()
    {
        using var scene = ShellScene.SignedIn();

        scene.Press(Key.Space);

        Assert.False(Guide(scene).PauseStatus);
        // A pause without a guide would leave the world's time standing with nothing to resume, so
        // the scale has to stay at 1.
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    /// <summary>
    /// The model button is locked while the guide plays, and the key has to respect the same lock.
    /// </summary>
    [Fact]
    public void M_WhileTheGuidePlays_LeavesTheModel_AsTheLockedButtonWould()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("ScanGuideButton");

        scene.Press(Key.M);

        Assert.False(FemaleShown(scene));
    }

    [Fact]
    public void F11_TogglesFullScreen()
    {
        using var scene = ShellScene.SignedIn();

        scene.Press(Key.F11);
        Assert.True(scene.System.IsFullScreen);

        scene.Press(Key.F11);
        Assert.False(scene.System.IsFullScreen);
    }

    [Fact]
    public void QuestionMark_ShowsTheSheet_AndItClosesByQuestionMark_Escape_OrItsCloseButton()
    {
        using var scene = ShellScene.SignedIn();
        Assert.False(SheetOpen(scene));

        scene.Type("?");
        Assert.True(SheetOpen(scene));
        scene.Type("?");
        Assert.False(SheetOpen(scene));

        // Each way of closing needs the sheet opened again, because the one before left it closed.
        scene.Type("?");
        scene.Press(Key.Escape);
        Assert.False(SheetOpen(scene));

        scene.Type("?");
        scene.ClickIn(ShortcutSheetBuilder.SheetName, "Close");
        Assert.False(SheetOpen(scene));
    }

    [Fact]
    public void WhileTheSheetIsOpen_TheOtherKeysWait()
    {
        using var scene = ShellScene.SignedIn();
        scene.Type("?");

        scene.Press(Key.M);
        scene.Press(Key.F11);

        Assert.False(FemaleShown(scene));
        Assert.False(scene.System.IsFullScreen);
        // The sheet has to remain open as well, so neither key may count as a way to close it.
        Assert.True(SheetOpen(scene));
    }

    [Fact]
    public void TheSheet_ListsEveryShortcutKey()
    {
        using var scene = ShellScene.SignedIn();
        var listed = ShortcutSheetRows.All.Select(r => LabelKeys.Default(r.Keys)).ToList();

        // The question mark is not among the Shortcuts entries and is added by hand. The rest are
        // compared by the key's own name, so a row's default label has to read the same, such as
        // F11.
        var keys = scene.World.FindObjectOfType<ShortcutKeys>()!.Shortcuts.Select(s => s.Key.ToString()).Append("?");

        Assert.All(keys, key => Assert.Contains(key, listed));
        // The check above goes from keys to rows; this one goes from rows to the labels really
        // present in the sheet. Objects without a label give null, which matches no row.
        var texts = scene.Named(ShortcutSheetBuilder.SheetName).SelfAndDescendants()
            .Select(o => o.GetComponent<TextLabel>()?.Text).ToList();
        Assert.All(listed, key => Assert.Contains(key, texts));
    }

    [Fact]
    public void TypingInATextField_FiresNoShortcut()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("DictionaryBtn");
        scene.Settle();
        scene.Click("searcht");
        Assert.True(scene.Get<UiInputField>("searcht").IsFocused);

        // These presses must leave no text behind. The characters come from Type alone, so a blank
        // added by the Space press would spoil the expected text.
        foreach (var key in new[] { Key.R, Key.M, Key.Space, Key.F11 }) scene.Press(key);
        scene.Type("rm ?");

        Assert.Equal("rm ?", scene.Get<UiInputField>("searcht").Text);
        Assert.False(FemaleShown(scene));
        Assert.False(scene.System.IsFullScreen);
        Assert.False(SheetOpen(scene));
        // Shortcuts log with this prefix, as in the line for R, so this also covers R and Space,
        // whose effects are not checked here.
        Assert.False(scene.Log.Contains("Shortcut "));
    }

    [Fact]
    public void WhileTheTermsCoverTheView_NoShortcutFires()
    {
        using var scene = ShellScene.FirstStart();
        // Confirms that the terms really are on top, as the keys would otherwise be tested against
        // a free view.
        Assert.True(scene.Named("TermsandConditionPanel").ActiveInHierarchy);

        scene.Press(Key.M);
        scene.Press(Key.F11);
        scene.Type("?");

        Assert.False(FemaleShown(scene));
        Assert.False(scene.System.IsFullScreen);
        Assert.False(SheetOpen(scene));
    }

    /// <summary>
    /// Ctrl chords have meanings of their own, such as scaling and search, so a key pressed with
    /// Ctrl must not count as the single key.
    /// </summary>
    [Theory]
    [InlineData(Key.M)]
    [InlineData(Key.F11)]
    public void WithCtrlHeld_TheSingleKeysFireNothing(Key key)
    {
        using var scene = ShellScene.SignedIn();

        scene.Press(key, Key.Control);

        Assert.False(FemaleShown(scene));
        Assert.False(scene.System.IsFullScreen);
    }
}

/*
 * Checks the interface scale on two levels: the step arithmetic of InterfaceScaleSteps on plain
 * numbers, and the Ctrl chords in a signed-in scene, where the width of one button serves as the
 * measure. Each scene test reads that width before it changes anything, while the scale is still
 * 100 %, and compares later widths with a multiple of it. What the store keeps is checked by a
 * second launch on the same preferences, which the rows of Damaged spoil beforehand.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

/// <summary>The interface scale: its steps, the Ctrl chords in the real main scene, and what the store keeps.</summary>
public class InterfaceScaleTests
{
    private static InterfaceScale Scale(HeadlessApp scene) => scene.World.FindObjectOfType<InterfaceScale>()!;
    private static float Width(HeadlessApp scene, string name) => scene.Get<UiRect>(name).Bounds.Width;

    /// <summary>
    /// The columns are the start, the next larger and the next smaller step. The steps are unevenly
    /// spaced: 125 goes up to 150 but down to 110. At 75 and 200 one direction returns the input
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(100, 110, 90)]
    [InlineData(125, 150, 110)]
    [InlineData(75, 80, 75)]
    [InlineData(200, 200, 175)]
    public void Steps_GoUpAndDownOneAtATime_AndStopAtTheBounds(int from, int larger, int smaller)
    {
        Assert.Equal(larger, InterfaceScaleSteps.Larger(from));
        Assert.Equal(smaller, InterfaceScaleSteps.Smaller(from));
    }

    [Fact]
    public void CtrlEqualsTwice_EnlargesTheInterfaceTo125Percent_WithoutZoomingTheView()
    {
        using var scene = ShellScene.SignedIn();
        // Plus without Ctrl zooms the camera, so the field of view is noted to show that the chord
        // leaves it alone.
        var fieldOfView = scene.World.FindObjectOfType<Camera>()!.FieldOfView;
        var width = Width(scene, "DictionaryBtn");

        scene.Press(Key.Plus, Key.Control);
        scene.Press(Key.Plus, Key.Control);

        Assert.Equal(125, Scale(scene).Percent);
        // Two presses go from 100 over 110 to 125. Widths are compared to two decimals because
        // they are floats.
        Assert.Equal(width * 1.25f, Width(scene, "DictionaryBtn"), 2);
        Assert.Equal(fieldOfView, scene.World.FindObjectOfType<Camera>()!.FieldOfView);
        Assert.Equal(125, scene.Preferences.GetInt(PreferenceKeys.InterfaceScalePercent));
    }

    [Fact]
    public void CtrlMinus_StopsAt75Percent_AndCtrlZero_GoesBackTo100()
    {
        using var scene = ShellScene.SignedIn();
        var width = Width(scene, "DictionaryBtn");

        for (var i = 0; i < 6; i++) scene.Press(Key.Minus, Key.Control);
        Assert.Equal(75, Scale(scene).Percent);
        Assert.Equal(width * 0.75f, Width(scene, "DictionaryBtn"), 2);

        scene.Press(Key.Zero, Key.Control);
        Assert.Equal(100, Scale(scene).Percent);
        Assert.Equal(width, Width(scene, "DictionaryBtn"), 2);
    }

    [Fact]
    public void TheScale_IsKeptForTheNextStart()
    {
        using var scene = ShellScene.SignedIn();
        var width = Width(scene, "DictionaryBtn");
        scene.Press(Key.Plus, Key.Control);
        scene.Press(Key.Plus, Key.Control);

        using var next = scene.NextLaunch();

        Assert.Equal(125, Scale(next).Percent);
        Assert.Equal(width * 1.25f, Width(next, "DictionaryBtn"), 2);
    }

    /// <summary>
    /// Each row pairs a name for the failure message with an action that stores one bad value: 133
    /// lies between the steps 125 and 150, and 400 lies beyond the top step 200.
    /// </summary>
    public static TheoryData<string, Action<IPreferences>> Damaged => new()
    {
        { "a text", p => p.SetString(PreferenceKeys.InterfaceScalePercent, "huge") },
        { "between the steps", p => p.SetInt(PreferenceKeys.InterfaceScalePercent, 133) },
        { "beyond the largest", p => p.SetInt(PreferenceKeys.InterfaceScalePercent, 400) },
        { "zero", p => p.SetInt(PreferenceKeys.InterfaceScalePercent, 0) },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedStoredScale_StartsAt100Percent_WithALogLine(string what, Action<IPreferences> damage)
    {
        using var scene = ShellScene.SignedIn();
        var width = Width(scene, "DictionaryBtn");
        // The damage is done after this scene has started, so it is the next launch that has to
        // cope with it.
        damage(scene.Preferences);

        using var next = scene.NextLaunch();

        Assert.Equal(100, Scale(next).Percent);
        Assert.Equal(width, Width(next, "DictionaryBtn"), 2);
        Assert.True(next.Log.Contains("is not one of the steps; using 100 %"), $"no log line for {what}");
    }
}

using PairAtlas.Platform.Ui;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Shell;

/// <summary>Every button of the main scene shows the pointer over it and a press on it.</summary>
public class ButtonLookTests : AppStateTest
{
    [Fact]
    public void EveryButton_HasAnImageThatTakesItsHoverAndPressedLooks()
    {
        using var scene = ShellScene.SignedIn();
        // The shade behind the dictionary closes it on a click but is drawn as a shade, not as a control.
        var buttons = scene.World.AllObjects().SelectMany(o => o.Components.OfType<UiButton>())
            .Where(b => b.Owner.Name != "DictionaryBackground").ToList();
        Assert.NotEmpty(buttons);

        var plain = buttons
            .Where(b => b.TargetImage is null || b.HoverColor == b.NormalColor || b.PressedColor == b.NormalColor)
            .Select(b => b.Owner.Path)
            .ToList();

        Assert.True(plain.Count == 0, string.Join("\n", plain));
    }

    [Fact]
    public void HoveringAndPressingADockButton_ChangesItsTint()
    {
        using var scene = ShellScene.SignedIn();
        var button = scene.Get<UiButton>("TimerButton");
        var centre = scene.ScreenCentre("TimerButton");

        scene.Mouse.Frame(ShellScene.Frame, centre);
        Assert.Equal(button.HoverColor, button.CurrentTint);
        scene.Mouse.Frame(ShellScene.Frame, centre, View.MouseScript.Left);
        Assert.Equal(button.PressedColor, button.CurrentTint);
        scene.Mouse.Frame(ShellScene.Frame, new System.Numerics.Vector2(900, 400));
        Assert.Equal(button.NormalColor, button.CurrentTint);
    }
}

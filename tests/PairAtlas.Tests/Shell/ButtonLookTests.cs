/*
 * Checks the pointer feedback of the buttons in the signed-in main scene: hover and press tints,
 * and tooltips. Two tests sweep the scene's buttons and collect the paths of the offenders, so one
 * failure names them together. The others script the mouse frame by frame and read the tint or the
 * tooltip view after a step. Each test builds and disposes its own scene.
 */
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Shell;

/// <summary>Every button of the main scene shows the pointer over it and a press on it.</summary>
public class ButtonLookTests
{
    /// <summary>The shades behind the dictionary and the quick find close them on a click but are drawn as shades, not as controls.</summary>
    private static readonly string[] Shades = ["DictionaryBackground", "QuickFindShade"];

    [Fact]
    public void EveryButton_HasAnImageThatTakesItsHoverAndPressedLooks()
    {
        using var scene = ShellScene.SignedIn();
        var buttons = scene.World.AllObjects().SelectMany(o => o.Components.OfType<UiButton>())
            .Where(b => !Shades.Contains(b.Owner.Name)).ToList();
        // With no buttons found the check below would pass without testing anything.
        Assert.NotEmpty(buttons);

        // A button offends if it has no image to tint, or if its hover or pressed colour equals
        // the normal one and so could not be seen.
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
        scene.Mouse.Frame(ShellScene.Frame, centre, MouseScript.Left);
        Assert.Equal(button.PressedColor, button.CurrentTint);
        // The pointer moves away with no mouse button held, so both the press and the hover end in
        // this frame.
        scene.Mouse.Frame(ShellScene.Frame, new System.Numerics.Vector2(900, 400));
        Assert.Equal(button.NormalColor, button.CurrentTint);
    }

    [Fact]
    public void EveryIconOnlyButton_HasATooltip()
    {
        using var scene = ShellScene.SignedIn();
        // Icon-only means no text label among the children. Inactive labels count too, so a button
        // whose caption is hidden for now is not reported.
        var missing = scene.World.AllObjects().SelectMany(o => o.Components.OfType<UiButton>())
            .Where(b => !Shades.Contains(b.Owner.Name))
            .Where(b => !b.Owner.GetComponentsInChildren<TextLabel>(includeInactive: true).Any())
            .Where(b => b.GetComponent<UiTooltip>() is not { Text.Length: > 0 })
            .Select(b => b.Owner.Path)
            .ToList();

        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }

    [Fact]
    public void ATooltip_ShowsOnceThePointerRests_BelowTheButton_AndGoesWhenThePointerLeaves()
    {
        using var scene = ShellScene.SignedIn();
        var view = scene.World.FindObjectOfType<UiTooltipView>()!;
        var help = scene.ScreenCentre("HelpButton");

        // A single frame over the button must not show the tooltip; it takes the 0.6 seconds of
        // rest that follow.
        scene.Mouse.Frame(ShellScene.Frame, help);
        Assert.Null(view.ShownText);
        scene.Mouse.Idle(0.6f, ShellScene.Frame);
        Assert.Equal("Guided tour", view.ShownText);
        var bubble = scene.Get<UiRect>("Tooltip").Bounds;
        var button = scene.Get<UiRect>("HelpButton").Bounds;
        // Y grows downwards, so a top at or past the button's bottom edge puts the bubble below
        // it.
        Assert.True(bubble.Top >= button.Bottom, "the bubble covers its button");
        // The bubble's centre may lie up to one bubble width beyond either edge. For a button from
        // 100 to 140 and a bubble 80 wide, that is 20 to 220.
        Assert.InRange(bubble.Center.X, button.Left - bubble.Width, button.Right + bubble.Width);

        scene.Mouse.Frame(ShellScene.Frame, new System.Numerics.Vector2(900, 400));
        scene.Mouse.Frame(ShellScene.Frame);
        Assert.Null(view.ShownText);
    }

    [Fact]
    public void ATooltipOfTheTimer_StaysInTheWindow_OffItsButton()
    {
        using var scene = ShellScene.SignedIn();
        scene.Click("TimerButton");
        // The panel has to come to rest first, or the centre read next would belong to a button
        // still moving.
        scene.Settle();

        scene.Mouse.Frame(ShellScene.Frame, scene.ScreenCentre("TimerResetButton"));
        scene.Mouse.Idle(0.6f, ShellScene.Frame);

        Assert.Equal("Reset the timer", scene.World.FindObjectOfType<UiTooltipView>()!.ShownText);
        var bubble = scene.Get<UiRect>("Tooltip").Bounds;
        Assert.True(bubble.Left >= 0 && bubble.Top >= 0 && bubble.Right <= 1280 && bubble.Bottom <= 800, $"{bubble} leaves the window");
        // An empty intersection is enough here: the bubble may sit on whichever side has room.
        Assert.True(bubble.Intersect(scene.Get<UiRect>("TimerResetButton").Bounds).IsEmpty, "the bubble covers its button");
    }
}

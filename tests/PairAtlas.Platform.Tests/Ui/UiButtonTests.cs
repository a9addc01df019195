/*
 * Checks how a UiButton turns pointer input into clicks, listener calls and tints. Tests drive a
 * UiTestWorld with presses, drags and releases at layout positions, then read counters filled by
 * listeners or the state of the button and the UI system. A click needs the press and the release
 * on the same button, and the button must be interactable at that time.
 */
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiButtonTests
{
    [Fact]
    public void PressAndReleaseOnTheSameButton_RunsItsListenersInOrder()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Start", 100, 100, 200, 50);
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("first"));
        button.OnClick.AddListener(() => calls.Add("second"));
        button.OnClick.AddListener(() => calls.Add("third"));

        ui.Press(150, 120);
        // The press alone runs nothing; the click comes with the release, which may be at another
        // point of the same button.
        Assert.Empty(calls);
        ui.Release(160, 130);

        Assert.Equal(new[] { "first", "second", "third" }, calls);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnother_ClicksNeither()
    {
        var ui = new UiTestWorld();
        var left = ui.Button("Left", 100, 100, 100, 50);
        var right = ui.Button("Right", 300, 100, 100, 50);
        var clicks = 0;
        left.OnClick.AddListener(() => clicks++);
        right.OnClick.AddListener(() => clicks++);

        // Two ways to miss: releasing over the other button, and releasing over empty space after
        // a drag. Both buttons share one counter, so zero clears them both.
        ui.Press(150, 120);
        ui.Release(350, 120);
        ui.Press(150, 120);
        ui.DragTo(500, 500);
        ui.Release(500, 500);

        Assert.Equal(0, clicks);
    }

    [Fact]
    public void LeavingAndComingBackBeforeRelease_StillClicks()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Ok", 100, 100, 100, 50);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Press(150, 120);
        // Leaving the rectangle clears IsPressed but does not cancel the press, so coming back
        // restores it and the release still clicks.
        ui.DragTo(600, 600);
        Assert.False(button.IsPressed);
        ui.DragTo(150, 125);
        Assert.True(button.IsPressed);
        ui.Release(150, 125);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ThrowingListener_IsLogged_AndTheNextStillRuns()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Save", 100, 100, 100, 50);
        var ran = new List<int>();
        button.OnClick.AddListener(() => ran.Add(1));
        // Placed between two working listeners, so the list { 1, 3 } shows that the exception
        // stops neither the call before it nor the one after.
        button.OnClick.AddListener(() => throw new InvalidOperationException("broken handler"));
        button.OnClick.AddListener(() => ran.Add(3));

        ui.Click(150, 120);
        ui.Frame();

        Assert.Equal(new[] { 1, 3 }, ran);
        Assert.True(ui.World.Log.Contains("broken handler"));
    }

    [Theory]
    [InlineData("button not interactable")]
    [InlineData("group not interactable")]
    [InlineData("button disabled")]
    public void WidgetThatCannotBeUsed_DoesNotClick_ButStillHidesThePointerFrom3D(string blocker)
    {
        var ui = new UiTestWorld();
        // The panel is a bare rectangle that catches no pointer itself, so the final
        // IsOverInterface check has to be met by the button's object.
        var panel = ui.Box("Panel", 0, 0, 600, 600);
        var group = panel.AddComponent<CanvasGroup>();
        var button = ui.Button("Go", 100, 100, 100, 50, panel);
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        switch (blocker)
        {
            case "button not interactable": button.Interactable = false; break;
            case "group not interactable": group.Interactable = false; break;
            default: button.Enabled = false; break;
        }

        ui.Click(150, 120);
        // A click from code must respect the same state as one from the pointer, so the counter
        // stays at zero after both.
        button.Click();

        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable);
        Assert.True(ui.IsOverInterface(150, 120));
    }

    [Fact]
    public void ListenerAddedDuringAClick_RunsFromTheNextClick()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Go", 100, 100, 100, 50);
        var calls = 0;
        // The outer listener adds a counting one at each click. The first click must not reach the
        // listener it has just added; the second runs that one and adds another, which gives 1 and
        // not 2.
        button.OnClick.AddListener(() => button.OnClick.AddListener(() => calls++));

        ui.Click(150, 120);
        Assert.Equal(0, calls);
        ui.Click(150, 120);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void HoverAndPress_TintTheTargetImage()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Go", 100, 100, 100, 50);
        var image = button.GetComponent<UiImage>()!;

        // The pointer starts off the button, so the normal tint is confirmed before hovering
        // changes it.
        ui.PointerAt(10, 10);
        ui.Frame();
        Assert.Equal(button.NormalColor, image.StateTint);

        ui.PointerAt(150, 120);
        ui.Frame();
        Assert.True(button.IsHovered);
        Assert.Equal(button.HoverColor, image.StateTint);

        // No frame runs between the press and the check: the pressed tint has to be set at once.
        // The same holds for the disabled tint below.
        ui.Press(150, 120);
        Assert.Equal(button.PressedColor, image.StateTint);

        ui.Release(150, 120);
        button.Interactable = false;
        Assert.Equal(button.DisabledColor, image.StateTint);
    }

    [Fact]
    public void ClickThatHidesTheButton_LeavesNothingPressedOrHovered()
    {
        var ui = new UiTestWorld();
        var button = ui.Button("Close", 100, 100, 100, 50);
        button.OnClick.AddListener(() => button.Owner.SetActive(false));

        ui.Click(150, 120);
        ui.Frame();

        Assert.False(button.Owner.ActiveSelf);
        // The button vanishes in the middle of its own click, with the pointer still above it. The
        // system must drop both references, or later input would go to an inactive object.
        Assert.Null(ui.System.Pressed);
        Assert.Null(ui.System.Hovered);
    }
}

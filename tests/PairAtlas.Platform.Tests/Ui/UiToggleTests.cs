/*
 * Checks UiToggle alone and inside a UiToggleGroup, both by scripted clicks and by setting the
 * value from code. A click is a press and a release, each followed by a frame, whereas a value set
 * from code is checked without a frame. Listeners that collect the reported values show how often
 * a change is announced as well as what it was.
 */
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

public class UiToggleTests
{
    [Fact]
    public void Click_FlipsTheToggle_ShowsItsCheckmark_AndReportsTheValue()
    {
        var ui = new UiTestWorld();
        var toggle = ui.Box("RemeberMe", 100, 100, 40, 40).AddComponent<UiToggle>();
        var check = ui.Box("Check", 0, 0, 40, 40, toggle.Owner).AddComponent<UiImage>();
        toggle.Checkmark = check;
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        // The checkmark already follows the off state here, before a frame has run.
        Assert.False(check.Enabled);
        ui.Click(120, 120);
        Assert.True(toggle.IsOn);
        Assert.True(check.Enabled);
        ui.Click(120, 120);

        Assert.False(toggle.IsOn);
        Assert.False(check.Enabled);
        // Comparing the whole list also catches a click that reports twice, which the final state
        // would not show.
        Assert.Equal(new[] { true, false }, values);
    }

    [Fact]
    public void SettingFromCode_NotifiesOnlyOnChange_AndCanStayQuiet()
    {
        var ui = new UiTestWorld();
        var toggle = ui.Box("Toggle", 0, 0, 40, 40).AddComponent<UiToggle>();
        var values = new List<bool>();
        toggle.OnValueChanged.AddListener(values.Add);

        toggle.IsOn = true;
        toggle.IsOn = true;
        // The second assignment repeats the current value and reports nothing; this call does
        // change the state, but adds no entry to the list either.
        toggle.SetIsOnWithoutNotify(false);

        Assert.Equal(new[] { true }, values);
        Assert.False(toggle.IsOn);
    }

    /// <summary>
    /// The cases differ in the first click, on the option that is already on: it stays on unless
    /// the group allows switching off. Clicking the second option then leaves that one alone on in
    /// both cases.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { true, false, false }, new[] { false, true, false })]
    [InlineData(true, new[] { false, false, false }, new[] { false, true, false })]
    public void Group_KeepsTogglesExclusive(bool allowSwitchOff, bool[] afterClickingTheOneThatIsOn, bool[] afterClickingTheSecond)
    {
        var ui = new UiTestWorld();
        var group = ui.CanvasObject.AddComponent<UiToggleGroup>();
        group.AllowSwitchOff = allowSwitchOff;
        var toggles = Enumerable.Range(0, 3).Select(i =>
        {
            // Options start 100 px apart and are 50 px wide, so x = 25 hits the first and x = 125
            // the second.
            var toggle = ui.Box($"Option{i}", 100 * i, 0, 50, 50).AddComponent<UiToggle>();
            toggle.Group = group;
            return toggle;
        }).ToArray();
        toggles[0].IsOn = true;

        ui.Click(25, 25);
        Assert.Equal(afterClickingTheOneThatIsOn, toggles.Select(t => t.IsOn));

        ui.Click(125, 25);
        Assert.Equal(afterClickingTheSecond, toggles.Select(t => t.IsOn));
        Assert.Equal(toggles[1], group.ActiveToggle);
    }

    [Fact]
    public void NotInteractable_IgnoresClicks()
    {
        var ui = new UiTestWorld();
        var toggle = ui.Box("Toggle", 0, 0, 40, 40).AddComponent<UiToggle>();
        toggle.Interactable = false;

        ui.Click(20, 20);

        Assert.False(toggle.IsOn);
    }
}

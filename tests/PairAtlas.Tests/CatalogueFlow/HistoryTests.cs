/*
 * Covers how the history slots are written, how the history view is toggled and how a tapped slot
 * starts a search. The loader reads the chosen name from the preferences under HistoryKey, so the
 * tests set that key and then call HistoryDisplay, without clicking an entry. The outcome is read
 * from the slot labels and from the active state of the panels. The small scene has three slots
 * and the main scene eight, which lets the write rules be checked for both sizes.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.CatalogueFlow;

public class HistoryTests
{
    private static HeadlessApp Start(bool mainScene = false)
    {
        var app = HeadlessApp.Start(Scenes.Service(), mainScene ? Scenes.Main : Scenes.Small, Scenes.Installed);
        app.Frame();
        return app;
    }

    /// <summary>
    /// Trims the texts, so the leading spaces are left to the test that checks them exactly.
    /// </summary>
    private static string Slots(HeadlessApp app) =>
        string.Join("|", app.Loader.HistoryParent!.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(l => l.Text.Trim()));

    /// <summary>
    /// Traced with three slots: in "A B C D E" the first three fill the set, D does not survive,
    /// and E stands in the first slot, giving "E|B|C". In "A A B" the repeated A sends the next
    /// write back, so B replaces A. In "A B A" the repeat is not immediate and takes the third
    /// slot.
    /// </summary>
    [Theory]
    [InlineData(false, "A B C D E", "E|B|C")]
    [InlineData(false, "A A B", "B||")]
    [InlineData(false, "A B A", "A|B|A")]
    [InlineData(false, "A B C", "A|B|C")]
    [InlineData(false, "A B C D E F G", "E|F|G")]
    [InlineData(true, "A B C D E F G H I J", "J|B|C|D|E|F|G|H")]
    [InlineData(true, "A B A", "A|B|A|||||")]
    public void Choices_FillTheSlotsInOrder_AnImmediateRepeatOrAFullSetSendsTheNextWriteBack(bool mainScene, string choices, string slots)
    {
        using var app = Start(mainScene);
        // The panel is closed here, so the slots must be filled while hidden.
        Assert.False(app.Loader.HistoryPanel!.ActiveSelf);

        foreach (var choice in choices.Split(' '))
        {
            app.Preferences.SetString(LoadScanPoints.HistoryKey, choice);
            app.Loader.HistoryDisplay();
        }

        Assert.Equal(slots, Slots(app));
    }

    [Fact]
    public void Slot_IsWrittenWithFourLeadingSpaces()
    {
        using var app = Start();
        app.Loader.HistoryPanel!.SetActive(true);
        app.Preferences.SetString(LoadScanPoints.HistoryKey, "Vertex");

        app.Loader.HistoryDisplay();

        Assert.Equal("    Vertex", app.Loader.HistoryCount[0].Text);
        Assert.Equal(FixtureScene.HistorySlots, app.Loader.HistoryCount.Count);
    }

    /// <summary>
    /// With the labels of the first two slots gone, A lands in the third slot, the first label
    /// left. B then finds no second label and the call throws. The position j still at 1 and
    /// Testing still at A's text show that the failed call changed neither.
    /// </summary>
    [Fact]
    public void SlotWithoutALabel_MakesTheUpdateFailBeforeAnythingIsWritten()
    {
        using var app = Start();
        var slots = app.Loader.HistoryParent!.Transform;
        app.World.Destroy(slots.GetChild(0).Owner.GetComponent<TextLabel>());
        app.World.Destroy(slots.GetChild(1).Owner.GetComponent<TextLabel>());
        app.Frame();
        app.Preferences.SetString(LoadScanPoints.HistoryKey, "A");
        app.Loader.HistoryDisplay();
        app.Preferences.SetString(LoadScanPoints.HistoryKey, "B");

        Assert.Throws<InvalidOperationException>(app.Loader.HistoryDisplay);
        Assert.Equal((1, "    A"), (app.Loader.j, app.Loader.Testing));
        Assert.Equal("A", slots.GetChild(2).Owner.GetComponent<TextLabel>()!.Text.Trim());
    }

    /// <summary>
    /// The description control is switched on beforehand, so its absence after the second press
    /// comes from the toggle. It returns only when both flags are true; either one alone leaves it
    /// hidden.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void HistoryToggle_SwitchesTheViews_AndBringsBackTheDescriptionControlOnlyWithAnOpenDescriptionAndDictionary(bool descriptionOpen, bool dictionaryEnabled, bool controlBack)
    {
        using var app = Start();
        var loader = app.Loader;
        loader.DescriptionPanel!.SetActive(descriptionOpen);
        loader.DescriptionPanelBtn!.SetActive(true);
        UniversalClass.Of(app.World).IsDictionaryEnabled = dictionaryEnabled;

        loader.HistoryButton();
        Assert.Equal((true, true, false, false), (loader.HistoryPanel!.ActiveSelf, loader.HistoryHeading!.ActiveSelf, loader.DictionaryHeading!.ActiveSelf, loader.DescriptionPanelBtn.ActiveSelf));

        loader.HistoryButton();
        Assert.Equal((false, false, true, controlBack), (loader.HistoryPanel.ActiveSelf, loader.HistoryHeading.ActiveSelf, loader.DictionaryHeading.ActiveSelf, loader.DescriptionPanelBtn.ActiveSelf));
    }

    [Fact]
    public void SlotTap_PutsItsSearchTextIntoTheSearchField_AndTheSearchRuns()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Small, Scenes.SignedIn(Scenes.Catalogue));
        app.Frame();
        app.Loader.HistoryButton();
        app.Frame();
        var slot = app.Loader.HistoryParent!.Transform.GetChild(1).Owner;
        // The search text is set directly on the slot, so the test does not depend on an earlier
        // pick. Lower case "nape" must still find "Nape".
        slot.GetComponent<HistoryPointClick>()!.check = "nape";

        slot.GetComponent<UiButton>()!.Click();
        app.Frame();

        Assert.Equal("nape", app.Loader.searcht!.Text);
        Assert.True(app.Loader.Search!.ActiveSelf);
        Assert.Equal("Nape", SearchView.Names(app.Loader));
    }
}

/*
 * Pins down the child positions and component places inside the interface templates, because code
 * that fills a copy reaches its labels and buttons by index and by first match. Some tests copy a
 * template directly through InterfaceWorld.Copy, others let DemoCatalogue fill the real lists and
 * drop-down and then inspect or click the result. Bounds and clicks depend on layout, so a Frame
 * or Settle comes between a change and its measurement. Moving a child in a template breaks these
 * tests before it misplaces a text.
 */
using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Interface;

/// <summary>The child positions that the list, drop-down and description code writes into, and what a copy does.</summary>
public class InterfaceTemplateTests
{
    /// <summary>
    /// Looks only at the child object itself, not below it, so a label nested one level deeper
    /// gives null.
    /// </summary>
    private static TextLabel LabelOn(SceneObject obj, int child) => obj.Transform.GetChild(child).Owner.GetComponent<TextLabel>()!;

    /// <summary>
    /// Clears the welcome card and the sign-in screen, which covers the window and would take the
    /// clicks, then runs a frame so that the change is in effect.
    /// </summary>
    private static InterfaceWorld SignedIn()
    {
        var ui = new InterfaceWorld(beforeBuild: w => w.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1));
        ui.Refs.SignIn.LoginPanel.SetActive(false);
        ui.Frame();
        return ui;
    }

    [Theory]
    [InlineData("Dictionary.Lists.SectionTitleUI")]
    [InlineData("Dictionary.Lists.ScanPointUI")]
    [InlineData("Dictionary.Lists.SearchSpui")]
    public void ListEntries_CarryTheirOwnTextAndButton(string template)
    {
        var ui = new InterfaceWorld();
        var copy = ui.Copy(InterfacePath.Get<Template>(ui.Refs, template));

        // Both components must be on the entry's root, since GetComponent does not search its
        // children.
        Assert.NotNull(copy.GetComponent<TextLabel>());
        Assert.NotNull(copy.GetComponent<UiButton>());
    }

    [Fact]
    public void SearchEntry_ShowsNameCodeAndLocation_InsideItsRow()
    {
        var ui = new InterfaceWorld();
        // The copy goes under the real search list so that its row gets the width it has in use;
        // the list and its parent start hidden and are shown below.
        var entry = ui.Copy(ui.Refs.Dictionary.Lists.SearchSpui, ui.Refs.Dictionary.Search);
        ui.Refs.Dictionary.SearchParent.SetActive(true);
        ui.Refs.Dictionary.Search.SetActive(true);

        entry.GetComponent<TextLabel>()!.Text = "  Vertex";
        LabelOn(entry, 0).Text = "VTX";
        LabelOn(entry, 1).Text = "Top of the head, on the midline.";
        ui.Frame();

        var row = InterfaceWorld.BoundsOf(entry);
        var code = InterfaceWorld.BoundsOf(entry.Transform.GetChild(0).Owner);
        var location = InterfaceWorld.BoundsOf(entry.Transform.GetChild(1).Owner);
        // A row that was never laid out could make the inside checks meaningless, so its width is
        // checked first.
        Assert.True(row.Width > 300, $"row {row}");
        Assert.True(InterfaceWorld.Inside(code, row) && InterfaceWorld.Inside(location, row), $"code {code} or location {location} outside the row {row}");
        Assert.True(code.Left > row.Center.X && location.Top > code.Top, "the code sits at the top right, the location below");
    }

    [Fact]
    public void ScanPointDescription_TitleHoldsNameButtonAndCode_AndLocationIsChild3()
    {
        var ui = new InterfaceWorld();
        var card = ui.Copy(ui.Refs.Dictionary.Descriptions.ScanPointDesPref);
        var title = card.Transform.GetChild(1).Owner;

        // The first label found from the title must be the title's own, so that writing the name
        // by first match does not hit the code label.
        Assert.Same(title.GetComponent<TextLabel>(), title.GetComponentInChildren<TextLabel>());
        var button = title.GetComponentInChildren<UiButton>()!;
        // The button is a direct child of the title, so code holding only the button can reach the
        // code label as its parent's child 1.
        Assert.Same(title.Transform, button.Owner.Transform.Parent);
        Assert.NotNull(button.Owner.Transform.Parent!.GetChild(1).Owner.GetComponent<TextLabel>());
        var location = card.Transform.GetChild(3).Owner;
        Assert.Same(location.GetComponent<TextLabel>(), location.GetComponentInChildren<TextLabel>());
    }

    [Fact]
    public void PairDescription_TitleIsChild0_AndValuesSitOnTheEvenChildren()
    {
        var ui = new InterfaceWorld();
        var card = ui.Copy(ui.Refs.Dictionary.Descriptions.CorrespondingPairDesPref);
        var title = card.Transform.GetChild(0).Owner;

        Assert.NotNull(title.GetComponent<TextLabel>());
        var button = title.GetComponentInChildren<UiButton>()!;
        Assert.Same(title.Transform, button.Owner.Transform.Parent);
        Assert.NotNull(LabelOn(title, 1));
        // The values take the even positions after the title at 0; with nine children the last
        // index is 8, so inserting a child would shift the texts behind it.
        foreach (var child in new[] { 2, 4, 6, 8 }) Assert.NotNull(LabelOn(card, child));
        Assert.Equal(9, card.Transform.ChildCount);
    }

    [Fact]
    public void DescriptionCaptions_FollowTheCaptionLabels_AtTheTimeACopyIsMade()
    {
        var ui = new InterfaceWorld();
        // The caption sources are changed before the copies are made, because the copies take
        // their captions at that moment.
        ui.Refs.Texts.CPGerms.Text = "Gérmenes";
        ui.Refs.Texts.ScanpointParent.Transform.GetChild(0).Owner.GetComponent<TextLabel>()!.Text = "Punto de escaneo";

        var pair = ui.Copy(ui.Refs.Dictionary.Descriptions.CorrespondingPairDesPref);
        var point = ui.Copy(ui.Refs.Dictionary.Descriptions.ScanPointDesPref);

        // Child 5 of a pair card is the caption just before the value at child 6.
        Assert.Equal("Gérmenes", LabelOn(pair, 5).Text);
        Assert.Equal("Punto de escaneo", LabelOn(point, 0).Text);
    }

    [Fact]
    public void DropdownTitleRow_HasTwoButtons_TheRowThenTheFocusMark_AndItsFirstLabelIsTheName()
    {
        var ui = SignedIn();
        var demoData = DemoCatalogue.Load();
        demoData.FillDropdown(ui.World, ui.Refs, "HRT");
        ui.Frame();
        var card = ui.Refs.PointDropdown.AccordionDropdown.Transform.GetChild(0).Owner;
        var title = card.Transform.GetChild(1).Owner;

        // includeInactive counts the focus mark whether or not it is shown, which keeps the
        // indexes stable: 0 is the row, 1 the mark.
        var buttons = title.GetComponentsInChildren<UiButton>(includeInactive: true).ToList();

        Assert.Equal(2, buttons.Count);
        Assert.Same(title, buttons[0].Owner);
        Assert.Equal("Heart", title.GetComponentInChildren<TextLabel>()!.Text);
        // The mark is switched on and laid out before measuring, so the name is compared with the
        // space the mark takes when visible.
        buttons[1].Owner.SetActive(true);
        ui.Frame();
        var name = InterfaceWorld.BoundsOf(title.GetComponentInChildren<TextLabel>()!.Owner);
        var focus = InterfaceWorld.BoundsOf(buttons[1].Owner);
        Assert.True(name.Right <= focus.Left, "the name runs under the focus mark");
    }

    [Fact]
    public void PairRow_TakesItsCodeAsChild1_AndAClickOnTheCodeStillPressesTheRow()
    {
        var ui = SignedIn();
        DemoCatalogue.Load().FillDropdown(ui.World, ui.Refs, "HRT");
        ui.Frame();
        var card = ui.Refs.PointDropdown.AccordionDropdown.Transform.GetChild(0).Owner;
        var row = card.Transform.GetChild(2).Owner;
        var pressed = 0;
        // The listener sits on the button at child 0 while the click goes to the code label at
        // child 1, so a count of 1 shows that the label does not swallow the click.
        row.Transform.GetChild(0).Owner.GetComponent<UiButton>()!.OnClick.AddListener(() => pressed++);

        var code = row.Transform.GetChild(1).Owner;
        ui.Click(code);

        Assert.Equal("STR", code.GetComponent<TextLabel>()!.Text);
        Assert.Equal(1, pressed);
        Assert.True(InterfaceWorld.Inside(InterfaceWorld.BoundsOf(code), InterfaceWorld.BoundsOf(row)));
    }

    [Fact]
    public void DropdownClose_HidesTheDropdownAndTheBlocker()
    {
        var ui = SignedIn();
        DemoCatalogue.Load().FillDropdown(ui.World, ui.Refs, "HRT");
        // The blocker starts hidden, so it is shown first; otherwise the final check would pass
        // without the close button doing anything.
        ui.Refs.PointDropdown.Blocker.SetActive(true);
        ui.Frame();
        var card = ui.Refs.PointDropdown.AccordionDropdown.Transform.GetChild(0).Owner;

        ui.Click(card.Transform.Find("Header/Close")!.Owner);

        Assert.False(ui.Refs.PointDropdown.AccordionDropdown.ActiveSelf);
        Assert.False(ui.Refs.PointDropdown.Blocker.ActiveSelf);
    }

    [Fact]
    public void LanguageEntry_IsAButtonWithOneText()
    {
        var ui = new InterfaceWorld();

        var entry = ui.Copy(ui.Refs.Languages.Languagesui);

        Assert.NotNull(entry.GetComponent<UiButton>());
        // With a single label, a first-match search cannot write the language name to the wrong
        // place.
        Assert.Single(entry.GetComponentsInChildren<TextLabel>());
    }

    [Fact]
    public void SectionTitle_FoldsAndUnfoldsTheEntriesOfItsSection()
    {
        var ui = SignedIn();
        DemoCatalogue.Load().FillLists(ui.World, ui.Refs);
        ui.Frame();
        var block = ui.Refs.Dictionary.Accordion.Transform.GetChild(0).Owner;
        var title = block.Transform.GetChild(0).Owner;
        // The dictionary waits to the right of the window at start, so it is slid in and settled
        // before its title is clicked.
        ui.Refs.Animations.DictionaryAnimator.SetTrigger("EnableDictionary");
        ui.Settle();

        ui.Click(title);
        // Height and hidden count are read between the two clicks, while the section is folded.
        var foldedHeight = InterfaceWorld.BoundsOf(block).Height;
        var hiddenEntries = block.Transform.Children.Skip(1).Count(c => !c.Owner.ActiveSelf);
        ui.Click(title);

        // Child 0 is the title, which stays visible, so a block with five children must hide four.
        Assert.Equal(block.Transform.ChildCount - 1, hiddenEntries);
        Assert.True(foldedHeight < InterfaceWorld.BoundsOf(block).Height);
        Assert.All(block.Transform.Children, c => Assert.True(c.Owner.ActiveSelf));
    }

    [Fact]
    public void RegistrationNext_ShowsTheSecondStep_AndBackTheFirst()
    {
        var ui = new InterfaceWorld();
        var refs = ui.Refs;
        // The registration panel is hidden at start and needs a frame of layout before its buttons
        // can be clicked.
        refs.Registration.Usercreationpanel.SetActive(true);
        ui.Frame();

        ui.Click(refs.Registration.Next.Owner);
        // The states are saved as values here because the back click changes them before the
        // assertions run.
        var afterNext = (refs.Registration.RegistrationNames.ActiveSelf, refs.Registration.RegistrationAccount.ActiveSelf);
        ui.Click(refs.Registration.RegistrationBackButton.Owner);

        Assert.Equal((false, true), afterNext);
        Assert.Equal((true, false), (refs.Registration.RegistrationNames.ActiveSelf, refs.Registration.RegistrationAccount.ActiveSelf));
    }

    /// <summary>
    /// The threshold lies between the two cases: two characters leave the description open, the
    /// third closes it.
    /// </summary>
    [Theory]
    [InlineData("He", true)]
    [InlineData("Hea", false)]
    public void SearchOfThreeCharacters_MakesWayForTheResults(string text, bool descriptionStays)
    {
        var ui = new InterfaceWorld();
        // The description starts hidden, so it is shown first to make its disappearance
        // observable.
        ui.Refs.Dictionary.DescriptionPanel.SetActive(true);

        ui.Refs.Dictionary.searcht.Text = text;

        Assert.Equal(descriptionStays, ui.Refs.Dictionary.DescriptionPanel.ActiveSelf);
    }
}

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>The side sheet that slides in from the right: lists, search, history and description.</summary>
    public SceneObject DictionaryPanel { get; internal set; } = null!;

    /// <summary>The shade behind the dictionary panel; hidden while the panel is closed. Its button is for closing.</summary>
    public SceneObject DictionaryBackground { get; internal set; } = null!;
    public UiButton DictionaryBackgroundButton { get; internal set; } = null!;

    public SceneObject DictionaryHeading { get; internal set; } = null!;
    public TextLabel Dictionarytxt { get; internal set; } = null!;
    public SceneObject HistoryHeading { get; internal set; } = null!;
    public TextLabel Historytxt { get; internal set; } = null!;

    /// <summary>Switches the panel between the dictionary and the history view.</summary>
    public UiButton HistoryButton { get; internal set; } = null!;
    public UiButton DictionaryCloseBtn { get; internal set; } = null!;

    /// <summary>Returns to a point's description; hidden at start.</summary>
    public SceneObject DescriptionPanelBtn { get; internal set; } = null!;

    public UiInputField searcht { get; internal set; } = null!;

    /// <summary>Holds the section blocks (a scrolling list of its children).</summary>
    public SceneObject Accordion { get; internal set; } = null!;

    /// <summary>Holds the search entries (a scrolling list); SearchParent frames it. Both hidden at start.</summary>
    public SceneObject Search { get; internal set; } = null!;
    public SceneObject SearchParent { get; internal set; } = null!;

    /// <summary>In SearchParent beside the list, hidden: says that no entry matches the search text.</summary>
    public TextLabel SearchNoMatch { get; internal set; } = null!;

    /// <summary>In SearchParent above the list, hidden: heads the entries that a search with typos guesses.</summary>
    public TextLabel SearchDidYouMean { get; internal set; } = null!;

    public Template SectionUI { get; internal set; } = null!;
    public Template SectionTitleUI { get; internal set; } = null!;
    public Template ScanPointUI { get; internal set; } = null!;
    public Template SearchSpui { get; internal set; } = null!;

    /// <summary>The history view, hidden at start; HistoryParent inside it holds the slots.</summary>
    public SceneObject HistoryPanel { get; internal set; } = null!;

    /// <summary>
    /// Slots are its direct children, each with exactly one text label; the slots stay active while the
    /// view is hidden, so their labels are found with inactive objects included.
    /// </summary>
    public SceneObject HistoryParent { get; internal set; } = null!;
    public IReadOnlyList<SceneObject> HistorySlots { get; internal set; } = [];

    /// <summary>The view over the lists that shows a point's description; hidden at start.</summary>
    public SceneObject DescriptionPanel { get; internal set; } = null!;

    /// <summary>The description panel's first child: the scrolling container of the description entries.</summary>
    public SceneObject DescriptionPanelChild { get; internal set; } = null!;

    /// <summary>The area below the search field that holds the lists and the description.</summary>
    public SceneObject Description { get; internal set; } = null!;

    public UiButton DescriptionBackButton { get; internal set; } = null!;
    public Template ScanPointDesPref { get; internal set; } = null!;
    public Template CorrespondingPairDesPref { get; internal set; } = null!;

    /// <summary>The scan point drop-down, named "Scanpoint Drowpdown": shown at start and empty; each tap refills it.</summary>
    public SceneObject AccordionDropdown { get; internal set; } = null!;
    public Template Spui { get; internal set; } = null!;
    public Template ScanpointtitleUI { get; internal set; } = null!;
    public Template Cptitle { get; internal set; } = null!;
    public Template CptitleCode { get; internal set; } = null!;

    /// <summary>Input blocker with a box collider (disabled); place it in front of the camera.</summary>
    public SceneObject Blocker { get; internal set; } = null!;

    // Hidden caption sources: the label keys fill them and the templates copy them when a copy is made.
    public SceneObject ScanpointParent { get; internal set; } = null!;
    public SceneObject CorrspondingpairParent { get; internal set; } = null!;
    public TextLabel SPLocation { get; internal set; } = null!;
    public TextLabel CPLocation { get; internal set; } = null!;
    public TextLabel CPInterpretation { get; internal set; } = null!;
    public TextLabel CPGerms { get; internal set; } = null!;
    public TextLabel authortext { get; internal set; } = null!;

    /// <summary>The no-match message's opening words in the interface language.</summary>
    public TextLabel NoMatchCaption { get; internal set; } = null!;
}

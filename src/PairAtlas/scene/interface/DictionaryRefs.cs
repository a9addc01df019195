using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The side sheet that slides in from the right: lists, search, history, description and favourites, with their templates.</summary>
public sealed class DictionaryRefs
{
    public required SceneObject DictionaryPanel { get; init; }

    /// <summary>The shade behind the panel; hidden while the panel is closed. Its button is for closing.</summary>
    public required SceneObject DictionaryBackground { get; init; }
    public required UiButton DictionaryBackgroundButton { get; init; }

    public required SceneObject DictionaryHeading { get; init; }
    public required TextLabel Dictionarytxt { get; init; }
    public required SceneObject HistoryHeading { get; init; }
    public required TextLabel Historytxt { get; init; }

    /// <summary>Switches the panel between the dictionary and the history view.</summary>
    public required UiButton HistoryButton { get; init; }
    public required UiButton DictionaryCloseBtn { get; init; }

    /// <summary>Returns to a point's description; hidden at start.</summary>
    public required SceneObject DescriptionPanelBtn { get; init; }

    public required UiInputField searcht { get; init; }

    /// <summary>Holds the section blocks (a scrolling list of its children).</summary>
    public required SceneObject Accordion { get; init; }

    /// <summary>Holds the search entries (a scrolling list); SearchParent frames it. Both hidden at start.</summary>
    public required SceneObject Search { get; init; }
    public required SceneObject SearchParent { get; init; }

    /// <summary>In SearchParent beside the list, hidden: says that no entry matches the search text.</summary>
    public required TextLabel SearchNoMatch { get; init; }

    /// <summary>In SearchParent above the list, hidden: heads the entries that a search with typos guesses.</summary>
    public required TextLabel SearchDidYouMean { get; init; }

    /// <summary>The history view, hidden at start; HistoryParent inside it holds the slots.</summary>
    public required SceneObject HistoryPanel { get; init; }

    /// <summary>
    /// Slots are its direct children, each with exactly one text label; the slots stay active while the
    /// view is hidden, so their labels are found with inactive objects included.
    /// </summary>
    public required SceneObject HistoryParent { get; init; }
    public required IReadOnlyList<SceneObject> HistorySlots { get; init; }

    /// <summary>The view over the lists that shows a point's description; hidden at start.</summary>
    public required SceneObject DescriptionPanel { get; init; }

    /// <summary>The description panel's first child: the scrolling container of the description entries.</summary>
    public required SceneObject DescriptionPanelChild { get; init; }

    /// <summary>The area below the search field that holds the lists and the description.</summary>
    public required SceneObject Description { get; init; }

    public required UiButton DescriptionBackButton { get; init; }

    public required FavouritesRefs Favourites { get; init; }
    public required RecentRefs Recent { get; init; }
    public required ListTemplateRefs Lists { get; init; }
    public required DescriptionTemplateRefs Descriptions { get; init; }
}

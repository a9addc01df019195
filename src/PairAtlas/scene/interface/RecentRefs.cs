using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The recent points in the dictionary panel: the header's button and heading, and the view with its entries.</summary>
public sealed class RecentRefs
{
    /// <summary>In the dictionary's header beside the favourites button: opens and closes the recent points.</summary>
    public required UiButton RecentButton { get; init; }

    /// <summary>Replaces the dictionary's heading while the view is open; hidden at start.</summary>
    public required SceneObject RecentHeading { get; init; }

    /// <summary>The view over the lists, hidden at start; RecentList inside it holds the entries.</summary>
    public required SceneObject RecentPanel { get; init; }
    public required SceneObject RecentList { get; init; }

    /// <summary>Beside the list: says what comes into it while it is empty.</summary>
    public required SceneObject RecentEmptyNote { get; init; }
    public required TextLabel RecentEmptyText { get; init; }

    /// <summary>Over the list: what it holds.</summary>
    public required TextLabel RecentCaption { get; init; }

    /// <summary>Child 0: the focus button, 1: the code chip, 2: an empty place, 3: the location, 4: the name.</summary>
    public required Template RecentEntry { get; init; }
}

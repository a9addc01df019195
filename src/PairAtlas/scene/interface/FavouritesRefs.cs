using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The favourites in the dictionary panel: the header's button and heading, and the view with its entries.</summary>
public sealed class FavouritesRefs
{
    /// <summary>In the dictionary's header beside the history button: opens and closes the favourites view.</summary>
    public required UiButton FavouritesButton { get; init; }

    /// <summary>Replaces the dictionary's heading while the favourites view is open; hidden at start.</summary>
    public required SceneObject FavouritesHeading { get; init; }

    /// <summary>The view over the lists and the history, hidden at start; FavouritesList inside it holds the entries.</summary>
    public required SceneObject FavouritesPanel { get; init; }
    public required SceneObject FavouritesList { get; init; }

    /// <summary>Beside the list: says how to mark a point while none is.</summary>
    public required SceneObject FavouritesEmptyNote { get; init; }

    /// <summary>Own text: the name; child 0: the focus button, 1: the code chip, 2: the unmark button, 3: the note.</summary>
    public required Template FavouriteEntry { get; init; }
}

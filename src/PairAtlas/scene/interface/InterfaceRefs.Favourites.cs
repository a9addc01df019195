using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

public sealed partial class InterfaceRefs
{
    /// <summary>In the dictionary's header beside the history button: opens and closes the favourites view.</summary>
    public UiButton FavouritesButton { get; internal set; } = null!;

    /// <summary>Replaces the dictionary's heading while the favourites view is open; hidden at start.</summary>
    public SceneObject FavouritesHeading { get; internal set; } = null!;

    /// <summary>The favourites view over the lists and the history, hidden at start; FavouritesList inside it holds the entries.</summary>
    public SceneObject FavouritesPanel { get; internal set; } = null!;
    public SceneObject FavouritesList { get; internal set; } = null!;

    /// <summary>In the favourites view beside the list: says how to mark a point while none is.</summary>
    public SceneObject FavouritesEmptyNote { get; internal set; } = null!;

    /// <summary>Own text: the name; child 0: the focus button, 1: the code chip, 2: the unmark button, 3: the note.</summary>
    public Template FavouriteEntry { get; internal set; } = null!;

    /// <summary>The bottom menu's row that turns the restore of the last session on and off, with its check mark.</summary>
    public UiButton ResumeSessionButton { get; internal set; } = null!;
    public SceneObject ResumeSessionCheck { get; internal set; } = null!;
}

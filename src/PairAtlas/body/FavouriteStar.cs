using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>The star on a description title: marks or unmarks the title's point, and shows which it is.</summary>
public sealed class FavouriteStar : Behaviour
{
    public UiImage? Icon;
    public UiIcon? MarkedIcon;
    public UiIcon? UnmarkedIcon;

    private Favourites? _favourites;

    protected override void OnCreate() => TitleCode.OnPress(this, Toggle);

    protected override void OnStart()
    {
        _favourites = World.FindObjectOfType<Favourites>();
        if (_favourites is null) World.Log.Warning($"The star on '{Owner.Path}' found no favourites to keep its point in.");
    }

    // Read every frame: the favourites view can unmark the point while its description is open.
    protected override void OnUpdate()
    {
        if (Icon is null || _favourites is null) return;
        var icon = _favourites.Contains(TitleCode.Of(this)) ? MarkedIcon : UnmarkedIcon;
        if (icon is not null) Icon.Icon = icon;
    }

    public void Toggle() => _favourites?.Toggle(TitleCode.Of(this));
}

using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The favourites in the dictionary: the header button and heading, the view with its entries, and the star
/// at the end of a description's title row.
/// </summary>
internal static class FavouritesBuilder
{
    /// <summary>What the star takes of the title row's end; the chip and the chevron sit before it.</summary>
    public const float StarRoom = 34;

    public const string EmptyText = "Mark a point with the star on its description to keep it here.";

    public static (SceneObject Heading, UiButton Button) Header(UiKit kit, SceneObject header, float x)
    {
        var heading = kit.Node("FavouritesHeading", header).Hidden();
        heading.Rect().Stretch(left: 20, right: DictionaryBuilder.HeadingRight);
        kit.Label(heading, "Favourites", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft);

        var toggle = kit.IconButton(header, "FavouritesButton", FavouriteIcons.Star, 38);
        toggle.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(38));
        Tooltip(toggle, "Favourite points");
        return (heading, toggle.Button);
    }

    /// <summary>The view with its entries, returned with the header's heading and button that open it.</summary>
    public static FavouritesRefs View(UiKit kit, SceneObject content, SceneObject heading, UiButton button)
    {
        var view = kit.Node("FavouritesPanel", content).Hidden();
        kit.Image(view, InterfaceStyle.Card);
        kit.Text(view, "Caption", "Scan points you marked with the star", UiTheme.CaptionSize, UiTheme.TextMuted, bold: true)
            .Owner.Rect().StretchHorizontally(0, 20, 4, 20, 20);

        var list = kit.Node("FavouritesList", view);
        list.Rect().Stretch(top: 28);
        kit.List(list, 6, new UiPadding(16, 2, 16, 18));

        var empty = kit.Text(view, "FavouritesEmptyNote", EmptyText, UiTheme.BodySize, UiTheme.TextMuted);
        empty.WordWrap = true;
        empty.Owner.Rect().StretchHorizontally(0, 72, 40, 24, 24);

        return new FavouritesRefs
        {
            FavouritesButton = button,
            FavouritesHeading = heading,
            FavouritesPanel = view,
            FavouritesList = list,
            FavouritesEmptyNote = empty.Owner,
            FavouriteEntry = new Template("FavouriteEntry", _ => Entry(kit, "FavouriteEntry", unmark: true)),
        };
    }

    /// <summary>A kept point's entry; without "unmark" child 2 is an empty place, so the children keep their order.</summary>
    public static SceneObject Entry(UiKit kit, string name, bool unmark)
    {
        var entry = kit.RootNode(name);
        entry.Rect().SizeDelta = new Vector2(0, 74);

        var focus = kit.Node("Focus", entry);
        kit.MakeButton(focus, InterfaceStyle.Card, 10).DisabledColor = InterfaceStyle.Surface;
        focus.GetComponent<UiImage>()!.OutlineColor = UiTheme.PanelBorder;
        focus.AddComponent<OnClickSp>();

        var code = kit.Node("Code", entry);
        code.Rect().Place(new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(62, 22));
        kit.Image(code, InterfaceStyle.AccentSoft, 11).RaycastTarget = false;
        kit.Label(code, "CODE", UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.MiddleCenter);

        if (unmark)
        {
            var button = kit.IconButton(entry, "Unmark", FavouriteIcons.StarFilled, 32, iconColor: UiTheme.Accent);
            button.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(32));
            button.Button.NormalColor = UiColor.Clear;
            Tooltip(button, "Remove from the favourites");
        }
        else
        {
            kit.Node("Place", entry).Rect().Place(new Vector2(1, 0.5f), new Vector2(-8, 0), new Vector2(32));
        }

        kit.Text(Clip(kit, entry, "Note", 32, 6), "Text", "", UiTheme.CaptionSize, UiTheme.TextMuted);
        kit.Text(Clip(kit, entry, "Name", 10, 42), "Text", "", UiTheme.SmallSize, UiTheme.Text, bold: true).WordWrap = false;
        return entry;
    }

    /// <summary>A text's frame left of the chip: a long name or location ends at its edge, short of the chip.</summary>
    private static SceneObject Clip(UiKit kit, SceneObject entry, string name, float top, float bottom)
    {
        var clip = kit.Node(name, entry);
        clip.Rect().Stretch(left: 14, top: top, right: 124, bottom: bottom);
        clip.AddComponent<UiMask>();
        return clip;
    }

    /// <summary>The star at the end of a title row, whose code chip it marks by.</summary>
    public static void Star(UiKit kit, SceneObject titleRow)
    {
        var star = kit.IconButton(titleRow, "FavouriteStar", FavouriteIcons.Star, 30, iconColor: UiTheme.Accent);
        star.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(30));
        star.Button.NormalColor = UiColor.Clear;
        Tooltip(star, "Mark or unmark as a favourite");
        var handler = star.Obj.AddComponent<FavouriteStar>();
        handler.Icon = star.Icon;
        handler.MarkedIcon = FavouriteIcons.StarFilled;
        handler.UnmarkedIcon = FavouriteIcons.Star;
    }

    // The tooltip layer names its buttons when the interface is built; entries and stars come later, from templates.
    private static void Tooltip(ButtonParts button, string text) => button.Obj.AddComponent<UiTooltip>().Text = text;
}

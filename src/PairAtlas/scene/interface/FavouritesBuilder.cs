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

    public static (SceneObject Heading, UiButton Button) Header(UiKit kit, InterfaceLabels labels, SceneObject header, float x)
    {
        var heading = kit.Node("FavouritesHeading", header).Hidden();
        heading.Rect().Stretch(left: 20, right: DictionaryBuilder.HeadingRight);
        labels.Bind(LabelKeys.Favourites, kit.Label(heading, "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));

        var toggle = kit.IconButton(header, "FavouritesButton", FavouriteIcons.Star, 38);
        toggle.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(38));
        labels.Bind(LabelKeys.TipFavourites, toggle.Obj.AddComponent<UiTooltip>());
        return (heading, toggle.Button);
    }

    /// <summary>The view with its entries, returned with the header's heading and button that open it.</summary>
    public static FavouritesRefs View(UiKit kit, InterfaceLabels labels, SceneTextRefs texts, SceneObject content, SceneObject heading, UiButton button)
    {
        var (view, _, list, empty) = Panel(kit, labels, content, "Favourites", LabelKeys.FavouritesCaption, LabelKeys.FavouritesEmpty);
        return new FavouritesRefs
        {
            FavouritesButton = button,
            FavouritesHeading = heading,
            FavouritesPanel = view,
            FavouritesList = list,
            FavouritesEmptyNote = empty.Owner,
            FavouriteEntry = new Template("FavouriteEntry", _ => Entry(kit, texts, "FavouriteEntry", unmark: true)),
        };
    }

    /// <summary>A view of kept points ("Favourites", "Recent"): its card, the caption over the list, the list, and the note shown while it is empty.</summary>
    public static (SceneObject View, TextLabel Caption, SceneObject List, TextLabel Empty) Panel(UiKit kit, InterfaceLabels labels,
        SceneObject content, string name, string captionKey, string emptyKey)
    {
        var view = kit.Node(name + "Panel", content).Hidden();
        kit.Image(view, InterfaceStyle.Card);
        var caption = labels.Bind(captionKey, kit.Text(view, "Caption", "", UiTheme.CaptionSize, UiTheme.TextMuted, bold: true));
        caption.Owner.Rect().StretchHorizontally(0, 20, 4, 20, 20);

        var list = kit.Node(name + "List", view);
        list.Rect().Stretch(top: 28);
        kit.List(list, 6, new UiPadding(16, 2, 16, 18));

        var empty = labels.Bind(emptyKey, kit.Text(view, name + "EmptyNote", "", UiTheme.BodySize, UiTheme.TextMuted));
        empty.WordWrap = true;
        empty.Owner.Rect().StretchHorizontally(0, 72, 40, 24, 24);
        return (view, caption, list, empty);
    }

    /// <summary>A kept point's entry; without "unmark" child 2 is an empty place, so the children keep their order.</summary>
    public static SceneObject Entry(UiKit kit, SceneTextRefs texts, string name, bool unmark)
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
            Tooltip(button, texts.Caption(LabelKeys.TipUnmark));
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
    public static void Star(UiKit kit, SceneTextRefs texts, SceneObject titleRow)
    {
        var star = kit.IconButton(titleRow, "FavouriteStar", FavouriteIcons.Star, 30, iconColor: UiTheme.Accent);
        star.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(0, 0), new Vector2(30));
        star.Button.NormalColor = UiColor.Clear;
        Tooltip(star, texts.Caption(LabelKeys.TipStar));
        var handler = star.Obj.AddComponent<FavouriteStar>();
        handler.Icon = star.Icon;
        handler.MarkedIcon = FavouriteIcons.StarFilled;
        handler.UnmarkedIcon = FavouriteIcons.Star;
    }

    // Entries and stars come from templates, after the tooltip layer named its buttons: a copy takes the text current when it is made.
    private static void Tooltip(ButtonParts button, string text) => button.Obj.AddComponent<UiTooltip>().Text = text;
}

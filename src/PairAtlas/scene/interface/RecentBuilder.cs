/*
 * Supplies the recent points' part of the dictionary in two calls. Header runs first and makes the
 * hidden heading and the toggle button; the caller then hands both to View, which builds the panel
 * and gathers everything into one RecentRefs. Panel and entry layout come from FavouritesBuilder,
 * so a change there shows in both views.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The recent points in the dictionary: the header button beside the favourites' and its heading, and the view with its entries.</summary>
internal static class RecentBuilder
{
    /// <summary>
    /// The caller chooses x, the button's offset from the middle of the header's right edge.
    /// </summary>
    public static (SceneObject Heading, UiButton Button) Header(UiKit kit, InterfaceLabels labels, SceneObject header, float x)
    {
        var heading = kit.Node("RecentHeading", header).Hidden();
        heading.Rect().Stretch(left: 20, right: DictionaryBuilder.HeadingRight);
        labels.Bind(LabelKeys.Recent, kit.Text(heading, "Text", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft));

        var toggle = kit.IconButton(header, "RecentButton", InterfaceIcons.Recent, 38);
        toggle.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(x, 0), new Vector2(38));
        labels.Bind(LabelKeys.TipRecent, toggle.Obj.AddComponent<UiTooltip>());
        return (heading, toggle.Button);
    }

    public static RecentRefs View(UiKit kit, InterfaceLabels labels, SceneTextRefs texts, SceneObject content, SceneObject heading, UiButton button)
    {
        // The name "Recent" and the two label keys are what set this panel apart from others made
        // by the same helper.
        var (view, caption, list, empty) = FavouritesBuilder.Panel(kit, labels, content, "Recent", LabelKeys.RecentCaption, LabelKeys.RecentEmpty);
        return new RecentRefs
        {
            RecentButton = button,
            RecentHeading = heading,
            RecentPanel = view,
            RecentList = list,
            RecentEmptyNote = empty.Owner,
            RecentCaption = caption,
            RecentEmptyText = empty,
            RecentEntry = new Template("RecentEntry", _ => FavouritesBuilder.Entry(kit, texts, "RecentEntry", unmark: false)),
        };
    }
}

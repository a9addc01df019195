/*
 * Builds the guided tour's overlay under the given layer and hands its parts back in a
 * CoachMarksRefs. The parts hang on one overlay node over a dimming backdrop, and the local
 * Chevron function makes the two step buttons alike on either side of the picture. No click
 * handler is attached here: stepping, counting and closing need handlers added through the refs.
 * The overlay is switched off last, so it stays unseen until it is activated.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The coach-mark overlay: heading, the step's picture (where the coach-mark component goes), caption, the step
/// count, the previous and next buttons beside the picture and a button that ends the tour. Hidden at start.
/// </summary>
internal static class CoachMarksBuilder
{
    /// <summary>
    /// Sets the chevrons' distance too, so a wider picture pushes them outwards.
    /// </summary>
    public static readonly Vector2 PictureSize = new(720, 450);

    public static CoachMarksRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var overlay = kit.Node("Coachmarks", layer);
        var backdrop = kit.Backdrop(overlay, "Backdrop").GetComponent<UiImage>()!;
        backdrop.Color = UiColor.FromHex("#0E1824").WithAlpha(0.94f);
        backdrop.GradientBottom = UiColor.FromHex("#22344A").WithAlpha(0.92f);

        var heading = labels.Bind(LabelKeys.Welcome,
            kit.Text(overlay, "Heading", "", UiTheme.TitleSize, InterfaceStyle.OnDark, bold: true, TextAlignment.MiddleCenter));
        heading.Owner.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 48), new Vector2(900, 44));

        var pictures = CoachMarkPictures.Create();
        var picture = kit.Node("CoachMarkPicture", overlay);
        picture.Rect().Place(new Vector2(0.5f), new Vector2(0, 4), PictureSize);
        var image = picture.AddComponent<UiImage>();
        // The same list goes into the refs, so the picture on show at start is its first entry; an
        // empty list would throw here.
        image.Picture = pictures[0];

        var footer = labels.Bind(LabelKeys.SwipeLeft,
            kit.Text(overlay, "Footer", "", UiTheme.BodySize, InterfaceStyle.OnDarkMuted, alignment: TextAlignment.MiddleCenter));
        footer.Owner.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -84), new Vector2(900, 48));

        // Not bound to a label key as the heading and footer are: the text stays empty until it is
        // written through the refs.
        var progress = kit.Text(overlay, "CoachMarkProgress", "", UiTheme.SmallSize, InterfaceStyle.OnDarkMuted, bold: true, TextAlignment.MiddleCenter);
        progress.Owner.Rect().Place(new Vector2(0.5f, 1), new Vector2(0, -134), new Vector2(200, 24));

        UiButton Chevron(string name, UiIcon icon, float side, string tipKey)
        {
            var chevron = kit.IconButton(overlay, name, icon, 52, UiColor.White.WithAlpha(0.12f), InterfaceStyle.OnDark);
            labels.Bind(tipKey, chevron.Obj.AddComponent<UiTooltip>());
            // Half the picture's 720 is 360, and 48 more puts the chevrons 408 units left (side
            // -1) or right (side 1) of the centre. The 4 repeats the picture's own vertical offset
            // and keeps them level with it.
            chevron.Obj.Rect().Place(new Vector2(0.5f), new Vector2(side * (PictureSize.X / 2 + 48), 4), new Vector2(52));
            // The tints multiply the faint fill, hence alphas above 1: 0.12 becomes 0.216 on hover
            // and 0.312 when pressed.
            chevron.Button.HoverColor = new UiColor(1, 1, 1, 1.8f);
            chevron.Button.PressedColor = new UiColor(1, 1, 1, 2.6f);
            return chevron.Button;
        }

        var back = Chevron("SwipeBack", UiIcon.ChevronLeft, -1f, LabelKeys.TipPreviousTip);
        var next = Chevron("SwipeOn", UiIcon.ChevronRight, 1f, LabelKeys.TipNextTip);
        // Opened from the keyboard, the tour starts on "next", not on ending it.
        next.FocusedFirst = true;

        var close = kit.Node("CoachMarksCloseButton", overlay);
        close.Rect().Place(new Vector2(1, 0), new Vector2(-24, 24), new Vector2(124, 38));
        var button = kit.MakeButton(close, UiColor.White.WithAlpha(0.14f), 19);
        button.HoverColor = new UiColor(1, 1, 1, 1.6f);
        button.PressedColor = new UiColor(1, 1, 1, 2.2f);
        labels.Bind(LabelKeys.EndTour, kit.Text(close, "Label", "", UiTheme.SmallSize, InterfaceStyle.OnDark, bold: true, TextAlignment.MiddleCenter));
        overlay.SetActive(false);
        return new CoachMarksRefs
        {
            Coachmarks = overlay,
            CoachMarkPicture = image,
            Heading = heading,
            Footer = footer,
            CoachMarkPictures = pictures,
            CoachMarksCloseButton = button,
            SwipeBackButton = back,
            SwipeOnButton = next,
            Progress = progress,
        };
    }
}

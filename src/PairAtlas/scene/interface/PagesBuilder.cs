/*
 * Builds the about, guidelines, privacy and tutorial pages on one layer and hands their parts back
 * in a PagesRefs. Build gets each shell from Page, which makes the card, the header row and a
 * scrolling body of fixed height, and Body then adds the long paragraphs to it. Tutorial uses the
 * same shell but fills it with icon rows from Tip and puts a start button under the body.
 * Headings, tips and the button caption are created empty and get their words through the key
 * bound to them, while the long texts start with English wording and are returned unbound.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The information pages: about, guidelines (the basic concepts page), privacy and tutorials, each a
/// card with a heading, a close button and a scrolling body. The long texts are the configuration
/// texts' targets and read well until those arrive.
/// </summary>
internal static class PagesBuilder
{
    public const float PageWidth = 640;
    /// <summary>
    /// Height of the visible part of the body, not of its text: longer text scrolls inside it.
    /// </summary>
    public const float BodyHeight = 430;

    public static PagesRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var about = Page(kit, labels, layer, "AboutUsPanel", LabelKeys.AboutApp);
        var aboutText = Body(kit, about.Body, "aboutusdata",
            "PairAtlas shows the biomagnetic pairs of the catalogue on a three-dimensional body. Turn, pan and zoom the body, " +
            "tap a scan point to read its corresponding pairs, or search the dictionary.\n\n" +
            "The full text of this page comes from the content service, in your language, once it has loaded.");

        var guidelines = Page(kit, labels, layer, "BasicConcepts", LabelKeys.Guidelines);
        var guidelinesText = Body(kit, guidelines.Body, "guidelinesdata",
            "Turn the body with one finger or the left mouse button. Zoom with two fingers or the mouse wheel. " +
            "Move the view with two fingers or the right mouse button.\n\n" +
            "Tap a scan point marker to see its corresponding pairs, and tap the title of the point panel to read the full description.");

        var privacy = Page(kit, labels, layer, "PrivacyPanel", LabelKeys.Privacy);
        var privacyText = Body(kit, privacy.Body, "privacydata",
            "What the content service keeps about your account is described here once the texts have loaded.");
        // A second paragraph in the same body, so the two privacy texts scroll as one page yet can
        // be replaced separately.
        var privacyText2 = Body(kit, privacy.Body, "privacydata2",
            "What the app keeps on this device is described here once the texts have loaded.");

        var tutorial = Tutorial(kit, labels, layer);
        return new PagesRefs
        {
            AboutUsPanel = about.Screen,
            AboutHeading = about.Heading,
            aboutusdata = aboutText,
            AboutCloseButton = about.Close,
            BasicConcepts = guidelines.Screen,
            GuidelinesHeading = guidelines.Heading,
            guidelinesdata = guidelinesText,
            GuidelinesCloseButton = guidelines.Close,
            PrivacyPanel = privacy.Screen,
            PrivacyHeading = privacy.Heading,
            privacydata = privacyText,
            privacydata2 = privacyText2,
            PrivacyCloseButton = privacy.Close,
            TutorialPanel = tutorial.Screen,
            TutorialTourButton = tutorial.Tour,
            TutorialCloseButton = tutorial.Close,
        };
    }

    /// <summary>A page card whose body scrolls; its heading is a target of the label key.</summary>
    public static (SceneObject Screen, TextLabel Heading, UiButton Close, SceneObject Body) Page(UiKit kit, InterfaceLabels labels,
        SceneObject layer, string name, string headingKey, float width = PageWidth, float bodyHeight = BodyHeight)
    {
        // With 32 of padding on both sides, the default width of 640 leaves 640 - 2 * 32 = 576 for
        // the header and the body.
        var (screen, card) = kit.Screen(layer, name, width, 14, new UiPadding(32, 24, 32, 28));
        var (heading, close) = kit.HeaderRow(card, "");
        labels.Bind(headingKey, heading);
        var body = kit.Row("Body", card, bodyHeight);
        // This gives the body its ScrollList, which Tutorial looks up on the same object to change
        // the spacing.
        kit.List(body, 14, new UiPadding(0, 4, 12, 8));
        return (screen.Hidden(), heading, close, body);
    }

    /// <summary>
    /// Adds one paragraph to a page's scrolling list; paragraphs appear in the order of the calls.
    /// </summary>
    private static TextLabel Body(UiKit kit, SceneObject body, string name, string text)
    {
        var label = kit.Paragraph(body, name, text, UiTheme.BodySize, UiTheme.Text);
        label.LineSpacing = 1.45f;
        return label;
    }

    /// <summary>The tutorial page with its tips, returned with the button that starts the tour.</summary>
    private static (SceneObject Screen, UiButton Close, UiButton Tour) Tutorial(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // The body is 70 lower than the default 430, as this card also holds the start button
        // below it.
        var page = Page(kit, labels, layer, "TutorialPanel", LabelKeys.Tutorials, bodyHeight: 360);
        // Six tips of 52 with five gaps of 8 take 6 * 52 + 5 * 8 = 352, before the list's own
        // padding.
        page.Body.GetComponent<ScrollList>()!.Spacing = 8;
        Tip(kit, labels, page.Body, UiIcon.Reset, LabelKeys.TipTurn);
        Tip(kit, labels, page.Body, UiIcon.Plus, LabelKeys.TipZoom);
        Tip(kit, labels, page.Body, UiIcon.Menu, LabelKeys.TipMove);
        Tip(kit, labels, page.Body, InterfaceIcons.Points, LabelKeys.TipMarker);
        Tip(kit, labels, page.Body, UiIcon.Book, LabelKeys.TipDictionary);
        Tip(kit, labels, page.Body, UiIcon.Play, LabelKeys.TipGuide);
        // Page does not return its card, so it is reached as the body's parent. Wrapping the body
        // in another object would send the button into the wrapper instead.
        var card = page.Body.Transform.Parent!.Owner;
        // Added after the body, so the button stays below the tips and does not scroll with them.
        // Close and Tour have the same type, so swapping them here would still compile.
        return (page.Screen, page.Close, labels.Bind(LabelKeys.StartTour, kit.Primary(card, "TutorialTourButton", "")).Button);
    }

    private static void Tip(UiKit kit, InterfaceLabels labels, SceneObject body, UiIcon icon, string key)
    {
        // The row height is fixed, so a tip's text has 52 to fit in, whatever the language.
        var row = kit.Row("Tip", body, 52);
        var disc = kit.Node("Disc", row);
        // Anchored at the middle of the row's left edge: a 40 disc in a 52 row leaves 6 above and
        // below. The radius of 20, half the size, makes it round.
        disc.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(40));
        kit.Image(disc, InterfaceStyle.AccentSoft, 20).RaycastTarget = false;
        kit.Icon(disc, "Icon", icon, 20, UiTheme.Accent);
        // The text starts at 56, which is the disc's 40 plus a gap of 16.
        labels.Bind(key, kit.Text(row, "Text", "", UiTheme.BodySize, UiTheme.Text, alignment: TextAlignment.MiddleLeft)).Owner.Rect().Stretch(left: 56);
    }
}

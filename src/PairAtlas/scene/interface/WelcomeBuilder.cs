/*
 * Builds two cards on a given layer and hands back the parts that other code needs to reach. Each
 * method creates a screen through the kit, fills its card from top to bottom, and returns a refs
 * object. Texts start empty and are bound to a label key, so wording belongs in the labels, not
 * here.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The welcome card with its start button, and the terms card with its agree control.</summary>
internal static class WelcomeBuilder
{
    public static WelcomeRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer, bool welcomeShown)
    {
        var (screen, card) = kit.Screen(layer, "WelcomePanel", 480, 14, new UiPadding(36, 32, 36, 32));
        screen.SetActive(welcomeShown);
        var logo = kit.Row("Logo", card, 64);
        // Rect() adds a rectangle when the picture has none, so Place can be chained directly. The
        // row, picture and rectangle share the size 64; change them together.
        kit.Picture(logo, "Picture", InterfacePictures.Logo, new Vector2(64)).Owner.Rect()
            .Place(new Vector2(0.5f), Vector2.Zero, new Vector2(64));
        var title = labels.Bind(LabelKeys.Welcome, kit.Paragraph(card, "Title", "", UiTheme.TitleSize, UiTheme.Text, bold: true));
        title.Alignment = TextAlignment.TopCenter;
        // Kept in a local because it is styled below and also returned, unlike the title.
        var message = labels.Bind(LabelKeys.ExploreMessage,
            kit.Paragraph(card, "WelcomeMessage", "", UiTheme.BodySize, UiTheme.TextMuted));
        message.Alignment = TextAlignment.TopCenter;
        message.LineSpacing = 1.45f;
        kit.Gap(card, 4);
        var start = kit.Primary(card, "StartExploringButton", "");
        return new WelcomeRefs
        {
            WelcomePanel = screen,
            StartExploringButton = start.Button,
            StartExploring = labels.Bind(LabelKeys.StartExploring, start.Label!),
            WelcomeMessage = message,
        };
    }

    public static TermsRefs Terms(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "TermsandConditionPanel", 560, 14);
        // Unlike Build, there is no shown flag: the panel starts inactive and must be activated
        // through the returned reference.
        screen.Hidden();
        labels.Bind(LabelKeys.DrawerTerms, kit.Paragraph(card, "Title", "", UiTheme.SubtitleSize, UiTheme.Text, bold: true));
        // Only the two text paragraphs go in this row; title, link and agree button sit directly
        // on the card.
        var body = kit.Row("Body", card, 160);
        kit.List(body, 12, new UiPadding(0, 0, 12, 0));
        labels.Bind(LabelKeys.TermsText, kit.Paragraph(body, "Text", "", UiTheme.SmallSize, UiTheme.Text)).LineSpacing = 1.45f;
        labels.Bind(LabelKeys.TermsAgreement, kit.Paragraph(body, "Text2", "", UiTheme.SmallSize, UiTheme.Text)).LineSpacing = 1.45f;
        // Bind receives the whole control here, and its result still exposes Button.
        var link = labels.Bind(LabelKeys.TermsLink, kit.Link(card, "TermsLinkButton", "", alignment: TextAlignment.MiddleLeft)).Button;
        var agree = labels.Bind(LabelKeys.IAgree, kit.Primary(card, "TermsAgreeButton", "")).Button;
        return new TermsRefs { TermsandConditionPanel = screen, TermsAgreeButton = agree, TermsLinkButton = link };
    }
}

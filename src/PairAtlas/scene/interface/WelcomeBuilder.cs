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
        kit.Picture(logo, "Picture", InterfacePictures.Logo, new Vector2(64)).Owner.Rect()
            .Place(new Vector2(0.5f), Vector2.Zero, new Vector2(64));
        var title = kit.Paragraph(card, "Title", "Welcome to PairAtlas", UiTheme.TitleSize, UiTheme.Text, bold: true);
        title.Alignment = TextAlignment.TopCenter;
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

    public static TermsRefs Terms(UiKit kit, SceneObject layer)
    {
        var (screen, card) = kit.Screen(layer, "TermsandConditionPanel", 560, 14);
        screen.Hidden();
        kit.Paragraph(card, "Title", "Terms of use", UiTheme.SubtitleSize, UiTheme.Text, bold: true);
        var body = kit.Row("Body", card, 160);
        kit.List(body, 12, new UiPadding(0, 0, 12, 0));
        kit.Paragraph(body, "Text",
            "PairAtlas is a reference for trained practitioners. Its content describes biomagnetic pairs as they are taught; " +
            "it is not medical advice and does not replace a diagnosis or a treatment by a physician.",
            UiTheme.SmallSize, UiTheme.Text).LineSpacing = 1.45f;
        kit.Paragraph(body, "Text2",
            "By continuing you agree to use the app and its content within these limits, and to the terms of the content service you sign in to.",
            UiTheme.SmallSize, UiTheme.Text).LineSpacing = 1.45f;
        var link = kit.Link(card, "TermsLinkButton", "Read the full terms online", alignment: TextAlignment.MiddleLeft).Button;
        var agree = kit.Primary(card, "TermsAgreeButton", "I agree").Button;
        return new TermsRefs { TermsandConditionPanel = screen, TermsAgreeButton = agree, TermsLinkButton = link };
    }
}

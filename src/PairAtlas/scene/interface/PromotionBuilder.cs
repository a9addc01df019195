using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The promotion menu panel with its links, and the full promotion page.</summary>
internal static class PromotionBuilder
{
    public static PromotionRefs Build(UiKit kit, SceneObject layer)
    {
        var (panel, card) = kit.Screen(layer, "promotionPanel", 440, 6, new UiPadding(24, 20, 24, 20));
        panel.Hidden();
        var close = kit.HeaderRow(card, "Events and training").Close;
        kit.Paragraph(card, "Text", "Seminars, courses and news about biomagnetism.", UiTheme.SmallSize, UiTheme.TextMuted);
        kit.Gap(card, 4);
        var open = kit.MenuRow(card, "PromoOpenButton", UiIcon.Info, "The upcoming seminar", chevron: true).Button;
        var train = kit.MenuRow(card, "TrainButton", UiIcon.Check, "Register for the seminar", chevron: true).Button;
        var details = kit.MenuRow(card, "RegisButton", UiIcon.Link, "Seminar details", chevron: true).Button;
        var spanish = kit.MenuRow(card, "RegisSpanishButton", UiIcon.Globe, "Inscripción en español", chevron: true).Button;
        var blog = kit.MenuRow(card, "BlogButton", UiIcon.Book, "Read the blog", chevron: true).Button;

        var page = Page(kit, layer);
        return new PromotionRefs
        {
            promotionPanel = panel,
            PromoOpenButton = open,
            BlogButton = blog,
            TrainButton = train,
            RegisButton = details,
            RegisSpanishButton = spanish,
            PromoCloseButton = close,
            PromotionPage = page.Page,
            PromotionPageRegisterButton = page.Register,
            PromotionPageCloseButton = page.Close,
        };
    }

    private static (SceneObject Page, UiButton Close, UiButton Register) Page(UiKit kit, SceneObject layer)
    {
        var (page, card) = kit.Screen(layer, "PromotionPage", 600, 14, new UiPadding(0, 0, 0, 24));
        page.Hidden();
        var banner = kit.Row("Banner", card, 210);
        kit.Picture(banner, "Picture", InterfacePictures.EventBanner, new Vector2(580, 200)).Owner.Rect().Stretch(left: 10, top: 10, right: 10);

        var body = kit.Node("Body", card);
        kit.Stack(body, 10, new UiPadding(32, 6, 32, 0));
        kit.Paragraph(body, "Kicker", "Upcoming seminar", UiTheme.CaptionSize, UiTheme.Accent, bold: true);
        kit.Paragraph(body, "Title", "Biomagnetism in practice", UiTheme.TitleSize, UiTheme.Text, bold: true);
        kit.Paragraph(body, "Text",
            "Two days of lectures and supervised practice on scanning and pairing, for beginners and experienced practitioners. " +
            "Places are limited; the seminar page has the dates, the venue and the programme.",
            UiTheme.BodySize, UiTheme.TextMuted).LineSpacing = 1.45f;
        kit.Gap(body, 4);
        var buttons = kit.Row("Buttons", body, InterfaceStyle.ButtonHeight);
        var close = kit.Secondary(buttons, "PromotionPageCloseButton", "Close");
        var register = kit.Primary(buttons, "PromotionPageRegisterButton", "See the seminar page");
        UiKit.SideBySide(close.Obj, register.Obj);
        return (page, close.Button, register.Button);
    }
}

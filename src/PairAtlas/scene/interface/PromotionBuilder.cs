/*
 * Builds two separate screens on the same layer, both hidden: a menu panel with five link rows,
 * and a larger page with a banner, text and two buttons. Build makes the panel itself, takes the
 * page from Page and returns the parts of both in one PromotionRefs. No click is handled here; the
 * buttons are handed over for the caller to connect.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The promotion menu panel with its links, and the full promotion page.</summary>
internal static class PromotionBuilder
{
    public static PromotionRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var (panel, card) = kit.Screen(layer, "promotionPanel", 440, 6, new UiPadding(24, 20, 24, 20));
        panel.Hidden();
        var (heading, close) = kit.HeaderRow(card, "");
        labels.Bind(LabelKeys.MenuEvents, heading);
        labels.Bind(LabelKeys.PromotionText, kit.Paragraph(card, "Text", "", UiTheme.SmallSize, UiTheme.TextMuted));
        kit.Gap(card, 4);
        // Bind returns the row it was given, so one expression creates the row, binds its caption
        // and takes its button.
        var open = labels.Bind(LabelKeys.PromotionUpcoming, kit.MenuRow(card, "PromoOpenButton", UiIcon.Info, "", chevron: true)).Button;
        var train = labels.Bind(LabelKeys.PromotionRegister, kit.MenuRow(card, "TrainButton", UiIcon.Check, "", chevron: true)).Button;
        // Object names and captions do not match word for word: RegisButton shows the
        // PromotionDetails text, while TrainButton shows PromotionRegister. Go by the key when
        // connecting a link.
        var details = labels.Bind(LabelKeys.PromotionDetails, kit.MenuRow(card, "RegisButton", UiIcon.Link, "", chevron: true)).Button;
        var spanish = labels.Bind(LabelKeys.PromotionSpanish, kit.MenuRow(card, "RegisSpanishButton", UiIcon.Globe, "", chevron: true)).Button;
        var blog = labels.Bind(LabelKeys.PromotionBlog, kit.MenuRow(card, "BlogButton", UiIcon.Book, "", chevron: true)).Button;

        var page = Page(kit, labels, layer);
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

    private static (SceneObject Page, UiButton Close, UiButton Register) Page(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        // The card has no side padding, so the banner row can use the full 600; the text below
        // gets its 32 at the sides from the body's own stack.
        var (page, card) = kit.Screen(layer, "PromotionPage", 600, 14, new UiPadding(0, 0, 0, 24));
        page.Hidden();
        var banner = kit.Row("Banner", card, 210);
        // Insets of 10 at the left, right and top of the 600 by 210 row leave 580 by 200, exactly
        // the size asked for the picture.
        kit.Picture(banner, "Picture", InterfacePictures.EventBanner, new Vector2(580, 200)).Owner.Rect().Stretch(left: 10, top: 10, right: 10);

        var body = kit.Node("Body", card);
        kit.Stack(body, 10, new UiPadding(32, 6, 32, 0));
        labels.Bind(LabelKeys.PromotionKicker, kit.Paragraph(body, "Kicker", "", UiTheme.CaptionSize, UiTheme.Accent, bold: true));
        labels.Bind(LabelKeys.PromotionTitle, kit.Paragraph(body, "Title", "", UiTheme.TitleSize, UiTheme.Text, bold: true));
        labels.Bind(LabelKeys.PromotionPageText, kit.Paragraph(body, "Text", "", UiTheme.BodySize, UiTheme.TextMuted)).LineSpacing = 1.45f;
        kit.Gap(body, 4);
        var buttons = kit.Row("Buttons", body, InterfaceStyle.ButtonHeight);
        var close = labels.Bind(LabelKeys.Close, kit.Secondary(buttons, "PromotionPageCloseButton", ""));
        var register = labels.Bind(LabelKeys.SeeSeminarPage, kit.Primary(buttons, "PromotionPageRegisterButton", ""));
        // Both buttons are children of one row, so they are laid out as a pair once both exist.
        UiKit.SideBySide(close.Obj, register.Obj);
        // Close comes before Register, and as both are UiButton the compiler would not notice a
        // swap.
        return (page, close.Button, register.Button);
    }
}

using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Sheet;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The entries of the description panel: a scan point card and a pair card. Data sits on the even
/// children (and on the scan point's child 1 and 3), captions between them; each title carries its
/// name, a button over it as child 0 and its code as child 1. Captions are copied from the hidden
/// caption labels when a copy is made, so copies show the interface language current at that time.
/// </summary>
internal static class DescriptionTemplates
{
    public static DescriptionTemplateRefs Build(UiKit kit, SceneTextRefs texts) => new()
    {
        ScanPointDesPref = new Template("ScanPointDesPref", _ => ScanPointCard(kit, texts)),
        CorrespondingPairDesPref = new Template("CorrespondingPairDesPref", _ => PairCard(kit, texts)),
    };

    /// <summary>0 heading, 1 title, 2 location caption, 3 location, 4 the export row, 5 divider, 6 pairs heading.</summary>
    private static SceneObject ScanPointCard(UiKit kit, SceneTextRefs texts)
    {
        var card = Card(kit, "ScanPointDesPref");
        kit.Stack(card, 6, new UiPadding(20, 14, 20, 12));
        Heading(kit, card, "Heading", SceneTexts.FirstChildText(texts.ScanpointParent), UiTheme.Accent);
        var showOnBody = Title(kit, card, "Scan point", UiTheme.SubtitleSize, 40, UiTheme.Accent, InterfaceStyle.AccentSoft, UiTheme.Accent,
            FavouritesBuilder.StarRoom);
        showOnBody.AddComponent<OnClickSp>();
        FavouritesBuilder.Star(kit, texts, showOnBody.Transform.Parent!.Owner);
        Caption(kit, card, "LocationCaption", texts.SPLocation.Text);
        kit.Paragraph(card, "Location", "", UiTheme.SmallSize);
        ExportRow(kit, texts, card);
        var divider = kit.Row("Divider", card, 1);
        kit.Image(divider, UiTheme.PanelBorder).RaycastTarget = false;
        Heading(kit, card, "PairsHeading", SceneTexts.FirstChildText(texts.CorrspondingpairParent), UiTheme.TextMuted);
        return card;
    }

    /// <summary>0 title, then caption and value pairs: 2 location, 4 description, 6 germs, 8 author.</summary>
    private static SceneObject PairCard(UiKit kit, SceneTextRefs texts)
    {
        var card = Card(kit, "CorrespondingPairDesPref");
        kit.Stack(card, 2, new UiPadding(20, 12, 20, 14));
        Title(kit, card, "Corresponding pair", UiTheme.BodySize, 36, InterfaceStyle.PairRed, InterfaceStyle.DangerSoft, InterfaceStyle.PairRed)
            .AddComponent<CorrespondingDictionaryFocus>();
        Caption(kit, card, "LocationCaption", texts.CPLocation.Text);
        kit.Paragraph(card, "Location", "", UiTheme.SmallSize);
        Caption(kit, card, "DescriptionCaption", texts.CPInterpretation.Text);
        kit.Paragraph(card, "Description", "", UiTheme.SmallSize).LineSpacing = 1.45f;
        Caption(kit, card, "GermsCaption", texts.CPGerms.Text);
        kit.Paragraph(card, "Germs", "", UiTheme.SmallSize);
        Caption(kit, card, "AuthorCaption", texts.authortext.Text);
        kit.Paragraph(card, "Author", "", UiTheme.SmallSize, UiTheme.TextMuted);
        return card;
    }

    /// <summary>The card's footer: a button that writes the described point as a sheet to hand over.</summary>
    private static void ExportRow(UiKit kit, SceneTextRefs texts, SceneObject card)
    {
        var row = kit.Row("Actions", card, 34);
        var export = kit.Secondary(row, "ExportSheetButton", texts.Caption(LabelKeys.ExportSheet));
        export.Obj.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(140, 32));
        export.Obj.AddComponent<SheetExportButton>();
    }

    private static SceneObject Card(UiKit kit, string name)
    {
        var card = kit.RootNode(name);
        card.Rect().SizeDelta = Vector2.Zero;
        kit.Image(card, InterfaceStyle.Card, 14).OutlineColor = UiTheme.PanelBorder;
        return card;
    }

    /// <summary>
    /// Own text: the name. Child 0: the button over the title, returned for its handler. Child 1: the code chip.
    /// The chevron and the chip keep clear of the row's last <paramref name="endRoom"/> units.
    /// </summary>
    private static SceneObject Title(UiKit kit, SceneObject card, string text, float size, float height, UiColor accent, UiColor chip, UiColor chipText,
        float endRoom = 0)
    {
        var title = kit.Row("Title", card, height);
        kit.Label(title, text, size, UiTheme.Text, bold: true, TextAlignment.MiddleLeft);

        var button = kit.Node("ShowOnBody", title);
        button.Rect().Stretch(left: -10, top: -2, right: -10, bottom: -2);
        var veil = kit.MakeButton(button, accent.WithAlpha(0.10f), 10);
        veil.NormalColor = InterfaceStyle.VeilNormal;
        veil.HoverColor = InterfaceStyle.VeilHover;
        veil.PressedColor = InterfaceStyle.VeilPressed;
        kit.Icon(button, "Go", UiIcon.ChevronRight, 16, accent).Owner.Rect()
            .Place(new Vector2(1, 0.5f), new Vector2(-10 - endRoom, 0), new Vector2(16));

        var code = kit.Node("Code", title);
        code.Rect().Place(new Vector2(1, 0.5f), new Vector2(-34 - endRoom, 0), new Vector2(62, 22));
        kit.Image(code, chip, 11).RaycastTarget = false;
        kit.Label(code, "CODE", UiTheme.CaptionSize, chipText, bold: true, TextAlignment.MiddleCenter);
        return button;
    }

    private static void Heading(UiKit kit, SceneObject card, string name, string text, UiColor color)
    {
        var heading = kit.Paragraph(card, name, text, UiTheme.CaptionSize, color, bold: true);
        heading.LineSpacing = 1.6f;
    }

    /// <summary>Captions get a tall line box, which spaces them from the value above.</summary>
    private static void Caption(UiKit kit, SceneObject card, string name, string text) =>
        kit.Caption(card, name, text).LineSpacing = 2.3f;
}

using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The "Go to point" box: a card near the top of the window over a light shade, with a heading, the field, a hint
/// while nothing is typed, a message when nothing matches and a fixed number of result rows.
/// </summary>
internal static class QuickFindBuilder
{
    private const string PanelName = "QuickFindPanel";
    private const int RowCount = 8;
    private const float Width = 600;
    private const float Top = 84;

    private const float RowHeight = 54;
    private const float ChipWidth = 64;

    public static QuickFindRefs Build(UiKit kit, InterfaceLabels labels, SceneObject layer)
    {
        var panel = kit.Node(PanelName, layer);
        var shade = kit.Node("QuickFindShade", panel);
        var shadeButton = kit.MakeButton(shade, new UiColor(0.06f, 0.09f, 0.16f, 0.28f), 0);
        shadeButton.Focusable = false;
        shadeButton.HoverColor = shadeButton.NormalColor;
        shadeButton.PressedColor = shadeButton.NormalColor;

        var card = kit.Node("QuickFindCard", panel);
        card.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, Top), new Vector2(Width, 0));
        kit.Card(card, 16);
        kit.Stack(card, 8, new UiPadding(18, 14, 18, 16));

        var header = kit.HeaderRow(card, "");
        labels.Bind(LabelKeys.GoToPoint, header.Heading);
        var field = kit.Field(card, "QuickFindField", "");
        field.TextPadding = new UiPadding(42, 6, 14, 6);
        kit.Icon(field.Owner, "SearchIcon", UiIcon.Search, 18, UiTheme.TextMuted).Owner.Rect()
            .Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(18));

        var hint = labels.Bind(LabelKeys.GoToPointHint,
            kit.Paragraph(card, "QuickFindHint", "", UiTheme.SmallSize, UiTheme.TextMuted));
        var noMatch = kit.Paragraph(card, "QuickFindNoMatch", "", UiTheme.SmallSize, UiTheme.TextMuted);
        noMatch.Owner.SetActive(false);

        var rows = Enumerable.Range(0, RowCount).Select(i => Row(kit, card, i)).ToArray();

        var captions = kit.Node("QuickFindCaptions", panel).Hidden();
        var noMatchCaption = labels.Bind(LabelKeys.NoPointMatches, kit.Text(captions, "QuickFindNoMatchCaption", ""));
        var inPairCaption = labels.Bind(LabelKeys.InPair, kit.Text(captions, "QuickFindInPairCaption", ""));

        return new QuickFindRefs
        {
            QuickFindPanel = panel.Hidden(),
            QuickFindShade = shadeButton,
            QuickFindCloseButton = header.Close,
            QuickFindField = field,
            QuickFindRows = rows,
            QuickFindHeading = header.Heading,
            QuickFindHint = hint,
            QuickFindNoMatch = noMatch,
            QuickFindNoMatchCaption = noMatchCaption,
            QuickFindInPairCaption = inPairCaption,
            RowTint = InterfaceStyle.Card,
            SelectedTint = InterfaceStyle.AccentSoft,
        };
    }

    /// <summary>Child 0: the row's button (the marker focus on it) with the name and why it matched on it; child 1: the code chip.</summary>
    private static SceneObject Row(UiKit kit, SceneObject card, int index)
    {
        var row = kit.Row($"QuickFindRow{index}", card, RowHeight);
        var focus = kit.Node("Focus", row);
        var button = kit.MakeButton(focus, InterfaceStyle.Card, 10);
        // The keyboard stays in the field: the arrows choose the row and Enter opens it.
        button.Focusable = false;
        button.Owner.AddComponent<OnClickSp>();

        var code = kit.Node("Code", row);
        code.Rect().Place(new Vector2(1, 0.5f), new Vector2(-10, 0), new Vector2(ChipWidth, 22));
        kit.Image(code, InterfaceStyle.AccentSoft, 11).RaycastTarget = false;
        kit.Label(code, "CODE", UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.MiddleCenter);

        kit.Text(Clip(kit, focus, "Name", 7, 25), "Text", "", UiTheme.SmallSize, UiTheme.Text, bold: true).WordWrap = false;
        kit.Text(Clip(kit, focus, "Detail", 29, 5), "Text", "", UiTheme.CaptionSize, UiTheme.TextMuted).WordWrap = false;
        return row;
    }

    /// <summary>A text's frame left of the chip: a long name or location ends at its edge.</summary>
    private static SceneObject Clip(UiKit kit, SceneObject parent, string name, float top, float bottom)
    {
        var clip = kit.Node(name, parent);
        clip.Rect().Stretch(left: 14, top: top, right: ChipWidth + 24, bottom: bottom);
        clip.AddComponent<UiMask>();
        return clip;
    }
}

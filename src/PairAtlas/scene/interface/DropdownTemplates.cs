using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Templates of the scan point drop-down: the card (Spui), its title row (a name, and buttons [0] the
/// row itself, [1] the focus mark), the pair rows (own text the pair name, child 0 the row's button,
/// child 1 the code label added later) and the code label.
/// </summary>
internal static class DropdownTemplates
{
    /// <summary>Pair rows sit this far in from the card's sides, where the title's name starts.</summary>
    private const float PairInset = 14;

    /// <summary>The card's close button hides the drop-down and the blocker that comes with it.</summary>
    public static DropdownTemplateRefs Build(UiKit kit, SceneTextRefs texts, SceneObject dropdown, SceneObject blocker) => new()
    {
        Spui = new Template("Spui", _ => DropdownCard(kit, texts, dropdown, blocker)),
        ScanpointtitleUI = new Template("ScanpointtitleUI", _ => TitleRow(kit, texts)),
        Cptitle = new Template("Cptitle", _ => PairRow(kit)),
        CptitleCode = new Template("CptitleCode", _ => PairCode(kit)),
    };

    /// <summary>A card that stacks a header (caption and close button), then the title row and the pair rows.</summary>
    private static SceneObject DropdownCard(UiKit kit, SceneTextRefs texts, SceneObject dropdown, SceneObject blocker)
    {
        var card = kit.RootNode("Spui");
        card.Rect().StretchHorizontally(0, 0);
        kit.Card(card, 14);
        var stack = kit.Stack(card, 2, new UiPadding(6, 6, 6, 10));
        stack.ControlChildWidth = false;

        var header = kit.Row("Header", card, 30);
        kit.Text(header, "Caption", SceneTexts.FirstChildText(texts.ScanpointParent), UiTheme.CaptionSize, UiTheme.Accent, bold: true, TextAlignment.MiddleLeft)
            .Owner.Rect().Stretch(left: PairInset, right: 40);
        var close = kit.IconButton(header, "Close", UiIcon.Close, 30);
        close.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(-2, 0), new Vector2(30));
        close.Icon!.Owner.Rect().SizeDelta = new Vector2(16);
        // Closing leaves nothing to block: the drop-down and the blocker go together.
        close.Button.OnClick.AddListener(() =>
        {
            dropdown.SetActive(false);
            blocker.SetActive(false);
        });
        return card;
    }

    private static SceneObject TitleRow(UiKit kit, SceneTextRefs texts)
    {
        var row = kit.RootNode("ScanpointtitleUI");
        row.Rect().SizeDelta = new Vector2(0, 68);
        kit.MakeButton(row, InterfaceStyle.Card, 10);
        kit.Text(row, "Name", "Scan point", UiTheme.SubtitleSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft)
            .Owner.Rect().Stretch(left: PairInset, top: 2, right: 96, bottom: 30);

        var details = kit.Node("Details", row);
        details.Rect().Place(new Vector2(1, 0), new Vector2(-8, 8), new Vector2(40, 24));
        kit.Icon(details, "Open", UiIcon.ChevronRight, 18, UiTheme.Accent);

        var focus = kit.Node("Focus", row);
        focus.Rect().Place(new Vector2(1, 0), new Vector2(-50, 4), new Vector2(34));
        kit.MakeButton(focus, InterfaceStyle.AccentSoft, 17);
        kit.Picture(focus, "Mark", InterfacePictures.Crosshair, new Vector2(22));

        kit.Text(row, "PairsCaption", SceneTexts.FirstChildText(texts.CorrspondingpairParent), UiTheme.CaptionSize, UiTheme.TextMuted, bold: true, TextAlignment.BottomLeft)
            .Owner.Rect().Stretch(left: PairInset, top: 40, right: 12, bottom: 6);
        return row;
    }

    private static SceneObject PairRow(UiKit kit)
    {
        var row = kit.RootNode("Cptitle");
        var rect = row.Rect();
        rect.SizeDelta = new Vector2(-2 * PairInset, 38);
        kit.Label(row, "Corresponding pair", UiTheme.SmallSize, UiTheme.Text, alignment: TextAlignment.MiddleLeft);

        var button = kit.Node("Button", row);
        // The pair handler reads the code from the row's second child, the code chip put in after the copy is made.
        button.AddComponent<OnClickCorrespondingPairFunction>();
        button.Rect().Stretch(left: -PairInset + 2, top: 1, right: -PairInset + 4, bottom: 1);
        var veil = kit.MakeButton(button, InterfaceStyle.PairRed.WithAlpha(0.08f), 8);
        veil.NormalColor = InterfaceStyle.VeilNormal;
        veil.HoverColor = InterfaceStyle.VeilHover;
        veil.PressedColor = InterfaceStyle.VeilPressed;
        var pin = kit.Node("Pin", button);
        pin.Rect().Place(new Vector2(0, 0.5f), new Vector2(2, 0), new Vector2(6));
        kit.Image(pin, InterfaceStyle.PairRed, 3).RaycastTarget = false;
        return row;
    }

    /// <summary>A chip at the right of the pair row it is put into; it lets clicks through to the row's button.</summary>
    private static SceneObject PairCode(UiKit kit)
    {
        var chip = kit.RootNode("CptitleCode");
        chip.Rect().Place(new Vector2(1, 0.5f), new Vector2(-2, 0), new Vector2(60, 22));
        kit.Image(chip, InterfaceStyle.DangerSoft, 11).RaycastTarget = false;
        kit.Label(chip, "CODE", UiTheme.CaptionSize, InterfaceStyle.PairRed, bold: true, TextAlignment.MiddleCenter);
        return chip;
    }
}

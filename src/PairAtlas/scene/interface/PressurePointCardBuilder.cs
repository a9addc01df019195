/*
 * Builds the pressure point card, the partner tag and a hidden store of bound texts. Captions that
 * are the same for each point are bound to their keys here, while name, code, location and partner
 * start empty and are returned for the caller to fill. The location and side texts come from the
 * hidden labels, which hold the wording for their keys.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The card of a tapped pressure point, at the right under the top bar: its code and name, a caution line for a
/// point avoided in pregnancy, its location and the point it is worked with (with a button that shows that
/// point); and the tag that marks the partner on the body. Both start hidden.
/// </summary>
internal static class PressurePointCardBuilder
{
    public const string CardName = "PressurePointCard";
    public const string TagName = "PressurePartnerTag";
    public const float Width = 300;

    public static PressurePointCardRefs Build(UiKit kit, InterfaceLabels labels, SceneObject panels, IEnumerable<string> codes)
    {
        var card = kit.Node(CardName, panels);
        card.Rect().Place(new Vector2(1, 0), new Vector2(-InterfaceStyle.Margin, InterfaceStyle.TopBarHeight + 3 * InterfaceStyle.Margin), new Vector2(Width, 0));
        kit.Card(card);
        kit.Stack(card, 4, new UiPadding(16, 12, 16, 16));

        // The card stacks its children, so the order of the calls from here on is the order from
        // top to bottom.
        labels.Bind(LabelKeys.LegendPressurePoint, kit.Caption(card, "Kind", ""));
        var (name, close) = kit.HeaderRow(card, "", UiTheme.SubtitleSize);
        var code = kit.Paragraph(card, "Code", "", UiTheme.SmallSize, UiTheme.Accent, bold: true);
        var caution = labels.Bind(LabelKeys.LegendPressureCaution, kit.Paragraph(card, "Caution", "", UiTheme.SmallSize, UiTheme.Text, bold: true));
        kit.Gap(card, 4);
        labels.Bind(LabelKeys.Location, kit.Caption(card, "LocationCaption", ""));
        var location = kit.Paragraph(card, "Location", "", UiTheme.SmallSize, UiTheme.Text);
        kit.Gap(card, 4);
        labels.Bind(LabelKeys.WorkedWith, kit.Caption(card, "PartnerCaption", ""));
        var row = kit.Row("PartnerRow", card, 32);
        var partner = kit.Text(row, "Partner", "", UiTheme.SmallSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft);
        // Keeps the partner's name clear of the button: 84 for its width plus a gap of 8.
        partner.Owner.Rect().Stretch(right: 92);
        var show = kit.Secondary(row, "ShowPartnerButton", "");
        show.Obj.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(84, 30));
        labels.Bind(LabelKeys.ShowPoint, show.Label!);
        card.SetActive(false);

        var tag = kit.Node(TagName, panels);
        // Placed at the corner only to give it a size; the caller has to position it before
        // showing it.
        tag.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(160, 26));
        // The radius is half the height of 26, which rounds the ends fully. Neither the card image
        // nor the group takes the pointer, so the tag does not block taps on the body behind it.
        kit.Card(tag, 13).RaycastTarget = false;
        // Without BlocksPointer off, the group could still stand in the pointer's way.
        tag.AddComponent<CanvasGroup>().BlocksPointer = false;
        var tagText = kit.Text(tag, "Text", "", UiTheme.CaptionSize, UiTheme.Text, bold: true, TextAlignment.MiddleCenter);
        tag.SetActive(false);

        var texts = kit.World.CreateObject("PressurePointTexts", panels).Hidden();
        // Makes a label named after its key under the hidden parent, to be read for its text and
        // not seen.
        TextLabel Hidden(string key) => labels.Bind(key, kit.Text(texts, key, ""));
        return new PressurePointCardRefs
        {
            Card = card, Code = code, Name = name, Caution = caution, Location = location, Partner = partner,
            ShowPartner = show.Button, Close = close, Tag = tag, TagText = tagText,
            Locations = codes.Distinct().ToDictionary(c => c, c => Hidden(LabelKeys.PressureLocation(c)), StringComparer.Ordinal),
            Left = Hidden(LabelKeys.SideLeft),
            Right = Hidden(LabelKeys.SideRight),
        };
    }
}

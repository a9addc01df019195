using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The card of a tapped pressure point, at the right under the top bar: its code and name, a caution line for a
/// point avoided in pregnancy, its location and the point it is worked with (with a button that shows that
/// point); and the tag that marks the partner on the body.
/// </summary>
internal static class PressurePointCardBuilder
{
    public const string CardName = "PressurePointCard";
    public const string TagName = "PressurePartnerTag";
    public const float Width = 300;

    public sealed record Parts(
        SceneObject Card, TextLabel Code, TextLabel Name, SceneObject Caution, TextLabel Location,
        TextLabel Partner, UiButton ShowPartner, UiButton Close, SceneObject Tag, TextLabel TagText);

    public static Parts Build(World world, InterfaceRefs refs, UiColor cautionColour)
    {
        var kit = new UiKit(world, refs.Myfont);
        Parts? made = null;
        world.Build(() =>
        {
            var card = kit.Node(CardName, refs.BaseUI);
            card.Rect().Place(new Vector2(1, 0), new Vector2(-InterfaceStyle.Margin, InterfaceStyle.TopBarHeight + 2 * InterfaceStyle.Margin + 8), new Vector2(Width, 0));
            kit.Card(card);
            kit.Stack(card, 4, new UiPadding(16, 12, 16, 16));

            refs.Labels.Bind(LabelKeys.LegendPressurePoint, kit.Caption(card, "Kind", ""));
            var (name, close) = kit.HeaderRow(card, "", UiTheme.SubtitleSize);
            var code = kit.Paragraph(card, "Code", "", UiTheme.SmallSize, UiTheme.Accent, bold: true);
            var caution = refs.Labels.Bind(LabelKeys.LegendPressureCaution, kit.Paragraph(card, "Caution", "", UiTheme.SmallSize, cautionColour, bold: true));
            kit.Gap(card, 4);
            refs.Labels.Bind(LabelKeys.Location, kit.Caption(card, "LocationCaption", ""));
            var location = kit.Paragraph(card, "Location", "", UiTheme.SmallSize, UiTheme.Text);
            kit.Gap(card, 4);
            refs.Labels.Bind(LabelKeys.WorkedWith, kit.Caption(card, "PartnerCaption", ""));
            var row = kit.Row("PartnerRow", card, 32);
            var partner = kit.Text(row, "Partner", "", UiTheme.SmallSize, UiTheme.Text, bold: true, TextAlignment.MiddleLeft);
            partner.Owner.Rect().Stretch(right: 92);
            var show = kit.Secondary(row, "ShowPartnerButton", "");
            show.Obj.Rect().Place(new Vector2(1, 0.5f), Vector2.Zero, new Vector2(84, 30));
            if (show.Label is { } showLabel) refs.Labels.Bind(LabelKeys.ShowPoint, showLabel);

            var tag = kit.Node(TagName, refs.BaseUI);
            tag.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(160, 26));
            kit.Card(tag, 13).RaycastTarget = false;
            tag.AddComponent<CanvasGroup>().BlocksPointer = false;
            var tagText = kit.Text(tag, "Text", "", UiTheme.CaptionSize, UiTheme.Text, bold: true, TextAlignment.MiddleCenter);
            tag.SetActive(false);
            card.SetActive(false);
            made = new Parts(card, code, name, caution.Owner, location, partner, show.Button, close, tag, tagText);
        });
        return made!;
    }
}

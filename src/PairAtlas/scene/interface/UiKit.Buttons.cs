using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

internal sealed partial class UiKit
{
    /// <summary>A button on an existing object, tinting its own image by state.</summary>
    public UiButton MakeButton(SceneObject obj, UiColor color, float cornerRadius)
    {
        Image(obj, color, cornerRadius);
        return obj.AddComponent<UiButton>();
    }

    /// <summary>The main action of a card: filled with the accent colour.</summary>
    public ButtonParts Primary(SceneObject parent, string name, string text) => Filled(parent, name, text, UiTheme.Accent);

    public ButtonParts Danger(SceneObject parent, string name, string text) => Filled(parent, name, text, UiTheme.Danger);

    /// <summary>A second action: white with a border and accent text.</summary>
    public ButtonParts Secondary(SceneObject parent, string name, string text)
    {
        var obj = Row(name, parent, InterfaceStyle.ButtonHeight);
        var button = MakeButton(obj, InterfaceStyle.Card, 10);
        obj.GetComponent<UiImage>()!.OutlineColor = UiTheme.PanelBorder;
        var label = Text(obj, "Label", text, UiTheme.BodySize, UiTheme.Accent, bold: true, TextAlignment.MiddleCenter);
        return new ButtonParts(button, label);
    }

    /// <summary>A text link; its background matches the surface it sits on so that only hover and press show it.</summary>
    public ButtonParts Link(SceneObject parent, string name, string text, UiColor? surface = null, TextAlignment alignment = TextAlignment.MiddleCenter)
    {
        var obj = Row(name, parent, 36);
        var button = MakeButton(obj, surface ?? InterfaceStyle.Card, 8);
        var label = Text(obj, "Label", text, UiTheme.SmallSize, UiTheme.Accent, bold: true, alignment);
        if (alignment != TextAlignment.MiddleCenter) label.Owner.Rect().Stretch(left: 8, right: 8);
        return new ButtonParts(button, label);
    }

    /// <summary>A round icon button; the icon sits on its child so the background can show hover and press.</summary>
    public ButtonParts IconButton(SceneObject parent, string name, UiIcon icon, float size = 40, UiColor? surface = null, UiColor? iconColor = null)
    {
        var obj = Node(name, parent);
        obj.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var button = MakeButton(obj, surface ?? InterfaceStyle.Card, size / 2);
        var image = Icon(obj, "Icon", icon, Math.Min(UiTheme.IconSize, size - 14), iconColor ?? UiTheme.Text);
        return new ButtonParts(button, Icon: image);
    }

    /// <summary>A round button filled with the accent colour and a white icon.</summary>
    public ButtonParts RoundAccent(SceneObject parent, string name, UiIcon icon, float size = 48)
    {
        var parts = IconButton(parent, name, icon, size, UiTheme.Accent, UiColor.White);
        parts.Obj.GetComponent<UiImage>()!.Shadow = true;
        return parts;
    }

    /// <summary>An entry of a menu list: icon, caption and a chevron.</summary>
    public ButtonParts MenuRow(SceneObject parent, string name, UiIcon icon, string text, UiColor? textColor = null, bool chevron = false)
    {
        var obj = Row(name, parent, 44);
        var button = MakeButton(obj, InterfaceStyle.Card, 10);
        var image = Icon(obj, "Icon", icon, 22, textColor ?? UiTheme.Accent);
        image.Owner.Rect().Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(22));
        var label = Text(obj, "Label", text, UiTheme.BodySize, textColor ?? UiTheme.Text, alignment: TextAlignment.MiddleLeft);
        label.Owner.Rect().Stretch(left: 50, right: chevron ? 36 : 12);
        if (chevron)
            Icon(obj, "Chevron", UiIcon.ChevronRight, 16, UiTheme.Placeholder).Owner.Rect()
                .Place(new Vector2(1, 0.5f), new Vector2(-14, 0), new Vector2(16));
        return new ButtonParts(button, label, image);
    }

    /// <summary>A toolbar button with an icon over a small caption.</summary>
    public ButtonParts ToolButton(SceneObject parent, string name, UiIcon icon, string text, float width)
    {
        var obj = Node(name, parent);
        obj.Rect().Place(new Vector2(0, 0.5f), Vector2.Zero, new Vector2(width, 56));
        var button = MakeButton(obj, InterfaceStyle.Card, 12);
        var image = Icon(obj, "Icon", icon, 22, UiTheme.Text);
        image.Owner.Rect().Place(new Vector2(0.5f, 0), new Vector2(0, 7), new Vector2(22));
        var label = Text(obj, "Label", text, UiTheme.CaptionSize, UiTheme.TextMuted, alignment: TextAlignment.TopCenter);
        label.Owner.Rect().Stretch(left: 2, top: 34, right: 2);
        return new ButtonParts(button, label, image);
    }

    private ButtonParts Filled(SceneObject parent, string name, string text, UiColor color)
    {
        var obj = Row(name, parent, InterfaceStyle.ButtonHeight);
        var button = MakeButton(obj, color, 10);
        var label = Text(obj, "Label", text, UiTheme.BodySize, UiTheme.TextOnAccent, bold: true, TextAlignment.MiddleCenter);
        return new ButtonParts(button, label);
    }
}

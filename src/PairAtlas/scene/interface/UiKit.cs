using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// Makes interface objects in the one look: rectangles, texts, cards, fields and lists. Buttons are in
/// the other half of the class. Every text uses the scene's font.
/// </summary>
internal sealed partial class UiKit(World world, UiFont font)
{
    public World World { get; } = world;
    public UiFont Font { get; } = font;

    /// <summary>A child with an interface rectangle; it fills its parent until placed.</summary>
    public SceneObject Node(string name, SceneObject parent)
    {
        var obj = World.CreateObject(name, parent);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>An object without a parent, as a template's copy starts.</summary>
    public SceneObject RootNode(string name)
    {
        var obj = World.CreateObject(name);
        obj.AddComponent<UiRect>().Stretch();
        return obj;
    }

    /// <summary>Places two objects side by side in their parent, each taking half the width less half the gap.</summary>
    public static void SideBySide(SceneObject left, SceneObject right, float gap = 12)
    {
        var first = left.Rect();
        first.AnchorMin = Vector2.Zero;
        first.AnchorMax = new Vector2(0.5f, 1);
        first.OffsetMin = Vector2.Zero;
        first.OffsetMax = new Vector2(-gap / 2, 0);
        var second = right.Rect();
        second.AnchorMin = new Vector2(0.5f, 0);
        second.AnchorMax = Vector2.One;
        second.OffsetMin = new Vector2(gap / 2, 0);
        second.OffsetMax = Vector2.Zero;
    }

    public TextLabel Label(SceneObject obj, string text, float size = UiTheme.BodySize, UiColor? color = null, bool bold = false,
        TextAlignment alignment = TextAlignment.TopLeft)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color ?? UiTheme.Text;
        label.Bold = bold;
        label.Alignment = alignment;
        label.Font = Font;
        return label;
    }

    /// <summary>A text on its own child object, filling the parent until placed.</summary>
    public TextLabel Text(SceneObject parent, string name, string text, float size = UiTheme.BodySize, UiColor? color = null,
        bool bold = false, TextAlignment alignment = TextAlignment.TopLeft) =>
        Label(Node(name, parent), text, size, color, bold, alignment);

    /// <summary>A wrapped text that takes the height of its lines, for stacks.</summary>
    public TextLabel Paragraph(SceneObject parent, string name, string text, float size = UiTheme.BodySize, UiColor? color = null, bool bold = false)
    {
        var label = Text(parent, name, text, size, color, bold);
        label.FitHeight = true;
        label.WordWrap = true;
        return label;
    }

    /// <summary>A small muted heading above a block.</summary>
    public TextLabel Caption(SceneObject parent, string name, string text) =>
        Paragraph(parent, name, text, UiTheme.CaptionSize, UiTheme.TextMuted, bold: true);

    public UiImage Image(SceneObject obj, UiColor color, float cornerRadius = 0)
    {
        var image = obj.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    /// <summary>A white card with rounded corners, a hairline border and a soft shadow.</summary>
    public UiImage Card(SceneObject obj, float cornerRadius = InterfaceStyle.CardRadius)
    {
        var image = Image(obj, InterfaceStyle.Card, cornerRadius);
        image.Shadow = true;
        image.OutlineColor = UiTheme.PanelBorder;
        return image;
    }

    /// <summary>A line icon that does not catch the pointer, on its own child.</summary>
    public UiImage Icon(SceneObject parent, string name, UiIcon icon, float size = UiTheme.IconSize, UiColor? color = null)
    {
        var obj = Node(name, parent);
        obj.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        var image = obj.AddComponent<UiImage>();
        image.Icon = icon;
        image.Color = color ?? UiTheme.Text;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A picture drawn in code that does not catch the pointer, on its own child.</summary>
    public UiImage Picture(SceneObject parent, string name, UiPicture picture, Vector2 size, UiColor? tint = null)
    {
        var obj = Node(name, parent);
        obj.Rect().Place(new Vector2(0.5f), Vector2.Zero, size);
        var image = obj.AddComponent<UiImage>();
        image.Picture = picture;
        image.Color = tint ?? UiColor.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A full-window backdrop that dims the view and keeps the pointer from it.</summary>
    public SceneObject Backdrop(SceneObject parent, string name)
    {
        var obj = Node(name, parent);
        var image = Image(obj, InterfaceStyle.ScreenTop);
        image.GradientBottom = InterfaceStyle.ScreenBottom;
        return obj;
    }

    /// <summary>A full-window screen: a backdrop and a centred card that stacks its content and takes its height.</summary>
    public (SceneObject Screen, SceneObject Card) Screen(SceneObject layer, string name, float width, float spacing = 12, UiPadding? padding = null)
    {
        var screen = Node(name, layer);
        Backdrop(screen, "Backdrop");
        var card = Node("Card", screen);
        card.Rect().Place(new Vector2(0.5f), Vector2.Zero, new Vector2(width, 0));
        Card(card, 18);
        Stack(card, spacing, padding ?? new UiPadding(32, 28, 32, 28));
        return (screen, card);
    }

    /// <summary>A heading with a close button at its right, as the first entry of a card.</summary>
    public (TextLabel Heading, UiButton Close) HeaderRow(SceneObject card, string text, float size = UiTheme.SubtitleSize)
    {
        var row = Row("Header", card, 40);
        var heading = Text(row, "Heading", text, size, UiTheme.Text, bold: true, TextAlignment.MiddleLeft);
        heading.Owner.Rect().Stretch(right: 48);
        var close = IconButton(row, "Close", UiIcon.Close, 36, InterfaceStyle.Surface);
        close.Obj.Rect().Place(new Vector2(1, 0.5f), new Vector2(8, 0), new Vector2(36));
        close.Icon!.Owner.Rect().SizeDelta = new Vector2(18);
        return (heading, close.Button);
    }

    public UiInputField Field(SceneObject parent, string name, string placeholder, InputContentType type = InputContentType.Standard)
    {
        var obj = Node(name, parent);
        obj.Rect().SizeDelta = new Vector2(0, InterfaceStyle.FieldHeight);
        var image = Image(obj, UiTheme.FieldBackground, 10);
        image.OutlineColor = UiTheme.PanelBorder;
        var field = obj.AddComponent<UiInputField>();
        field.Placeholder = placeholder;
        field.ContentType = type;
        field.Font = Font;
        field.FontSize = UiTheme.BodySize;
        field.TextPadding = UiPadding.Symmetric(14, 6);
        return field;
    }

    /// <summary>A column that stacks its children and takes their height.</summary>
    public VerticalStack Stack(SceneObject obj, float spacing = 0, UiPadding padding = default)
    {
        var stack = obj.AddComponent<VerticalStack>();
        stack.Spacing = spacing;
        stack.Padding = padding;
        return stack;
    }

    /// <summary>A clipped list that scrolls its own children.</summary>
    public ScrollList List(SceneObject obj, float spacing = 0, UiPadding padding = default)
    {
        var list = obj.AddComponent<ScrollList>();
        list.Spacing = spacing;
        list.Padding = padding;
        return list;
    }

    /// <summary>A fixed-height stack entry (SizeDelta.Y is what a stack reads).</summary>
    public SceneObject Row(string name, SceneObject parent, float height)
    {
        var obj = Node(name, parent);
        obj.Rect().SizeDelta = new Vector2(0, height);
        return obj;
    }

    /// <summary>Empty room in a stack.</summary>
    public SceneObject Gap(SceneObject parent, float height) => Row("Gap", parent, height);
}

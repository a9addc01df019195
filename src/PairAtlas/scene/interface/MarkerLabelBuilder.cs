/*
 * Builds the one hover card for markers under the base interface and returns it with its two text
 * labels, both empty, so that the caller can fill and move it.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The hover label of the markers: a small card with the code over the name, which never catches the pointer.</summary>
internal static class MarkerLabelBuilder
{
    public const string LabelName = "MarkerHoverLabel";
    public static readonly Vector2 Size = new(236, 50);
    private const float Radius = 8;
    private const float Inset = 12;

    public static (SceneObject Label, TextLabel Code, TextLabel Name) Build(World world, InterfaceRefs refs)
    {
        var kit = new UiKit(world, refs.Myfont);
        (SceneObject, TextLabel, TextLabel) made = default;
        world.Build(() =>
        {
            var label = kit.Node(LabelName, refs.BaseUI);
            label.Rect().Place(Vector2.Zero, Vector2.Zero, Size);
            kit.Card(label, Radius).RaycastTarget = false;
            label.AddComponent<CanvasGroup>().BlocksPointer = false;
            var code = kit.Text(label, "Code", "", UiTheme.SmallSize, UiTheme.Accent, bold: true);
            // The card is split at half its height of 50: the code gets 7 to 25 from the top, the
            // name 25 to 44, so a change of Size.Y moves both.
            code.Owner.Rect().Stretch(Inset, 7, Inset, Size.Y / 2);
            var name = kit.Text(label, "Name", "", UiTheme.CaptionSize, UiTheme.TextMuted);
            name.Owner.Rect().Stretch(Inset, Size.Y / 2, Inset, 6);
            made = (label, code, name);
        });
        // The tuple is filled inside the callback, so this relies on world.Build having run it by
        // now.
        return made;
    }
}

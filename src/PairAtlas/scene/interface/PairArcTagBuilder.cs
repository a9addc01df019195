using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The code tag beside a marker at an arc's far end: a small card with the code, which never catches the pointer.</summary>
internal static class PairArcTagBuilder
{
    public const string TagName = "PairArcEndTag";
    public static readonly Vector2 Size = new(48, 24);
    private const float Radius = 6;

    public const string LayerName = "PairArcTags";

    /// <summary>The tags' layer: first in the HUD, so the bars, the dock and every panel draw over the tags.</summary>
    public static SceneObject Layer(World world, InterfaceRefs refs)
    {
        SceneObject? layer = null;
        world.Build(() =>
        {
            layer = new UiKit(world, refs.Myfont).Node(LayerName, refs.BaseUI);
            layer.Rect().Stretch(0, 0, 0, 0);
            layer.Transform.SetSiblingIndex(0);
        });
        return layer!;
    }

    public static (SceneObject Tag, TextLabel Code) Build(World world, InterfaceRefs refs, SceneObject layer)
    {
        var kit = new UiKit(world, refs.Myfont);
        (SceneObject, TextLabel) made = default;
        world.Build(() =>
        {
            var tag = kit.Node(TagName, layer);
            tag.Rect().Place(Vector2.Zero, Vector2.Zero, Size);
            kit.Card(tag, Radius).RaycastTarget = false;
            tag.AddComponent<CanvasGroup>().BlocksPointer = false;
            var code = kit.Text(tag, "Code", "", UiTheme.SmallSize, UiTheme.Accent, bold: true);
            code.Alignment = TextAlignment.MiddleCenter;
            code.Owner.Rect().Stretch(4, 3, 4, 3);
            tag.SetActive(false);
            made = (tag, code);
        });
        return made;
    }
}

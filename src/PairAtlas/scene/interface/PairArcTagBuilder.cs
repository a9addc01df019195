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

    public static (SceneObject Tag, TextLabel Code) Build(World world, InterfaceRefs refs)
    {
        var kit = new UiKit(world, refs.Myfont);
        (SceneObject, TextLabel) made = default;
        world.Build(() =>
        {
            var tag = kit.Node(TagName, refs.BaseUI);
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

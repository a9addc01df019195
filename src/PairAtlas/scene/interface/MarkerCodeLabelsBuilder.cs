/*
 * Makes a fixed pool of hidden code labels in one layer, so that a label can be shown by moving,
 * filling and activating a slot instead of building nodes. It needs the base interface first,
 * since the layer hangs under its root and uses its font. Each slot keeps the node, its rect and
 * its text.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The code labels of the markers: small pills under every panel, which never catch the pointer.</summary>
internal static class MarkerCodeLabelsBuilder
{
    public const string LayerName = "MarkerCodeLabels";

    /// <summary>More labels than this would not fit the window without colliding.</summary>
    public const int Count = 96;

    public static List<MarkerCodeLabels.Slot> Build(World world, InterfaceRefs refs)
    {
        var kit = new UiKit(world, refs.Myfont);
        var slots = new List<MarkerCodeLabels.Slot>();
        world.Build(() =>
        {
            var layer = kit.Node(LayerName, refs.BaseUI);
            layer.Rect().Stretch();
            // As the first sibling the layer is drawn before the panels, which therefore cover it.
            layer.Transform.SetSiblingIndex(0);
            layer.AddComponent<CanvasGroup>().BlocksPointer = false;
            for (var i = 0; i < Count; i++)
            {
                var node = kit.Node("CodeLabel", layer);
                var rect = node.Rect().Place(Vector2.Zero, Vector2.Zero, new Vector2(40, MarkerCodeLabels.Height));
                // A radius of half the height makes the ends fully round.
                var pill = kit.Image(node, UiColor.White.WithAlpha(0.92f), MarkerCodeLabels.Height / 2);
                pill.RaycastTarget = false;
                var text = kit.Text(node, "Code", "", UiTheme.CaptionSize, UiTheme.Text, bold: true, alignment: TextAlignment.MiddleCenter);
                node.SetActive(false);
                slots.Add(new MarkerCodeLabels.Slot(node, rect, text));
            }
        });
        return slots;
    }
}

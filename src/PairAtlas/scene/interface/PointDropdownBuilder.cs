using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Interface;

/// <summary>
/// The scan point drop-down container at the top right, which each tap on a marker empties and refills
/// with one card, and the input blocker that comes with it.
/// </summary>
internal static class PointDropdownBuilder
{
    public const string DropdownName = "Scanpoint Drowpdown";
    public const float Width = 344;

    public static PointDropdownRefs Build(UiKit kit, SceneTextRefs texts, SceneObject layer)
    {
        var dropdown = kit.Node(DropdownName, layer);
        dropdown.Rect().Place(new Vector2(1, 0), new Vector2(-InterfaceStyle.Margin, InterfaceStyle.Margin + InterfaceStyle.TopBarHeight + 16),
            new Vector2(Width, 0));

        // Not an interface object: a pick box that catches taps meant for the markers behind the drop-down.
        var blocker = kit.World.CreateObject("Blocker");
        var collider = blocker.AddComponent<BoxCollider>();
        collider.Size = new Vector3(10000, 10000, 1);
        collider.Enabled = false;
        blocker.SetActive(false);
        return new PointDropdownRefs
        {
            AccordionDropdown = dropdown,
            Blocker = blocker,
            Templates = DropdownTemplates.Build(kit, texts, dropdown, blocker),
        };
    }
}

using PairAtlas.Platform.Engine;

namespace PairAtlas.Scene.Interface;

/// <summary>The scan point drop-down, its input blocker and the templates of its card.</summary>
public sealed class PointDropdownRefs
{
    /// <summary>Named "Scanpoint Drowpdown": shown at start and empty; each tap refills it.</summary>
    public required SceneObject AccordionDropdown { get; init; }

    /// <summary>Input blocker with a box collider (disabled); place it in front of the camera.</summary>
    public required SceneObject Blocker { get; init; }

    public required DropdownTemplateRefs Templates { get; init; }
}

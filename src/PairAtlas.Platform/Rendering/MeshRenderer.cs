using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>Draws a mesh with a material at its object's world placement while enabled on an active object.</summary>
public sealed class MeshRenderer : Behaviour
{
    /// <summary>Below this share of the window height the lighter mesh is drawn: the whole figure in view.</summary>
    public const float DefaultLowDetailScreenShare = 0.9f;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>
    /// A lighter version of Mesh, drawn while the mesh's bounding sphere covers less than
    /// LowDetailScreenShare of the window height. Only drawing changes: picking uses colliders.
    /// </summary>
    public Mesh? LowDetailMesh { get; set; }

    public float LowDetailScreenShare { get; set; } = DefaultLowDetailScreenShare;

    /// <summary>
    /// When set, drawn only while that object is active too: the markers of a figure that is hidden are
    /// not drawn, though they stay live for whatever binds them.
    /// </summary>
    public SceneObject? ShownWith { get; set; }

    /// <summary>
    /// While drawn, hides from pointer targets what lies behind it (see ScreenPicker). Set, it builds the mesh's ray
    /// tree at once, so the first press does not wait for it.
    /// </summary>
    public bool HidesTargets
    {
        get => _hidesTargets;
        set
        {
            _hidesTargets = value;
            if (value) _ = Mesh?.RayTree;
        }
    }

    private bool _hidesTargets;

    /// <summary>Enabled on an active object, and its ShownWith object (if any) active too.</summary>
    public bool IsDrawn => IsActiveAndEnabled && (ShownWith is null || (!ShownWith.IsDestroyed && ShownWith.ActiveInHierarchy));

    private protected override void OnLiveChanged(bool live) => RenderRegistry.For(World).Renderers.Track(this, live);
}

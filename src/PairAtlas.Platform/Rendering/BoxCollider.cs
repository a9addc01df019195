using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>A box in its object's local space that pointer rays can hit; it turns and scales with the object.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>When set, hit only while that object is active too, as a renderer with the same setting is drawn only then.</summary>
    public SceneObject? ShownWith { get; set; }

    /// <summary>
    /// Diameter in window pixels of the disc round the target centre as drawn that takes a press as well as the box
    /// itself (0: the box alone), so that an object drawn small stays a target a finger can hit.
    /// </summary>
    public float MinimumScreenSize { get; set; }

    /// <summary>Where that disc is centred, in the object's local space: the box's centre unless set (the drawn shape's centre).</summary>
    public Vector3? TargetCenter { get; set; }

    /// <summary>Radius of the drawn shape round the target centre, in the object's local units (0: a point).</summary>
    public float TargetRadius { get; set; }

    /// <summary>Enabled on an active object, and its ShownWith object (if any) active too.</summary>
    public bool IsPickable => IsActiveAndEnabled && (ShownWith is null || (!ShownWith.IsDestroyed && ShownWith.ActiveInHierarchy));

    private protected override void OnLiveChanged(bool live) => RenderRegistry.For(World).Colliders.Track(this, live);
}

using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>A box in its object's local space that pointer rays can hit; it turns and scales with the object.</summary>
public sealed class BoxCollider : Behaviour
{
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>Centre of the box in the object's local space.</summary>
    public Vector3 Center { get; set; }

    private protected override void OnLiveChanged(bool live) => RenderRegistry.For(World).Colliders.Track(this, live);
}

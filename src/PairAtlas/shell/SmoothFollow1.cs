using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Settles into its target: becomes its child, slides onto its origin and turns to lie flat (90° about x).</summary>
public sealed class SmoothFollow1 : Behaviour
{
    private static readonly Quaternion Flat = EulerMath.FromEuler(90f, 0f, 0f);

    public Transform? target;

    protected override void OnUpdate()
    {
        if (target is not { Owner.IsDestroyed: false } parent) return;
        if (Transform.Parent != parent) Transform.SetParent(parent, keepWorld: true);
        var f = Math.Clamp(World.Time.DeltaTime, 0f, 1f);
        Transform.Position = Vector3.Lerp(Transform.Position, parent.Position, f);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Flat, f);
    }
}

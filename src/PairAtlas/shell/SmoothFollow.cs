/*
 * Each frame eases the object toward a point held in the target's own space, so it swings round as
 * the target turns, then aims it from the place just reached; with no live target it stays put.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Trails a target from above and behind (or in front), turning to look at it.</summary>
public sealed class SmoothFollow : Behaviour
{
    public Transform? target;
    public float distance = 3f;
    public float height = 3f;
    public float damping = 5f;
    public bool smoothRotation = true;
    public bool followBehind = true;
    public float rotationDamping = 10f;

    protected override void OnUpdate()
    {
        if (target is not { Owner.IsDestroyed: false } followed) return;
        var dt = World.Time.DeltaTime;
        var wanted = followed.TransformPoint(new Vector3(0f, height, followBehind ? -distance : distance));
        // The clamp stops a slow frame overshooting: at damping 5, a 0.1 s frame covers half the
        // remaining way, and one of 0.2 s or longer lands on the point.
        Transform.Position = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(dt * damping, 0f, 1f));
        var look = EulerMath.LookRotation(followed.Position - Transform.Position, followed.Up);
        Transform.Rotation = smoothRotation
            ? Quaternion.Slerp(Transform.Rotation, look, Math.Clamp(dt * rotationDamping, 0f, 1f))
            : look;
    }
}

using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

public sealed partial class AccuCamera
{
    /// <summary>Pixels a drag must move in a frame of 1/60 s (or the pointer from its press, for a pan) before it acts.</summary>
    public const float DragThresholdPixels = 5f;

    private const float PitchPerPixel = -5f * FrameSmoothing.ReferenceFrameSeconds;
    private const float YawPerPixel = 12f * FrameSmoothing.ReferenceFrameSeconds;
    private const float TurnRate = 5f;

    // Measurement noise of a frame time must not tip a drag of exactly the threshold over it.
    private const float ThresholdTolerance = 1e-5f;

    private Transform? _followed;
    private Vector3 _rigOffset;
    private Quaternion _rigTurn = Quaternion.Identity;
    private bool _gestureOnInterface;

    protected override void OnUpdate()
    {
        var dt = World.Time.DeltaTime;
        var target = TargetLookAt is { Owner.IsDestroyed: false } live ? live : null;
        // The glide, the depth pull and the pan work on the camera as if the target were to sit in the window's middle.
        TakeBackShift();
        if (target is not null) GlideRig(target, dt);
        PullDepth(dt);
        FollowPan(dt);

        var gesture = PointerGesture.Read(World.Input);
        if (gesture.Down) _gestureOnInterface = World.IsOverInterface(gesture.Position);
        else if (!gesture.Held) _gestureOnInterface = false;

        // Three fingers move the body (SimpleMove); the view keeps still under them.
        if (gesture.Touches >= 3) return;
        if (gesture.Touches == 2) Pan(gesture, target, dt);
        else if (target is not null) Orbit(gesture, target, dt);
    }

    /// <summary>Takes the rig's current pose relative to a new target; the glide then brings it onto the target.</summary>
    private void Follow(Transform target)
    {
        _followed = target;
        if (Rig is not { } rig) return;
        var inverse = Quaternion.Inverse(target.Rotation);
        _rigOffset = Vector3.Transform(rig.Position - target.Position, inverse);
        _rigTurn = Quaternion.Normalize(inverse * rig.Rotation);
    }

    private void GlideRig(Transform target, float dt)
    {
        if (Rig is not { } rig) return;
        if (_followed != target) Follow(target);
        var f = FrameSmoothing.Factor(smooth, dt);
        _rigOffset = Vector3.Lerp(_rigOffset, Vector3.Zero, f);
        _rigTurn = EulerMath.Nlerp(_rigTurn, Quaternion.Identity, f);
        var rotation = target.Rotation;
        rig.Position = target.Position + Vector3.Transform(_rigOffset, rotation);
        rig.Rotation = Quaternion.Normalize(rotation * _rigTurn);
    }

    /// <summary>Pulls the camera towards its depth while outside the band, and never past the band's edge.</summary>
    private void PullDepth(float dt)
    {
        var position = Transform.LocalPosition;
        var gap = position.Z - distance;
        if (MathF.Abs(gap) <= limit) return;
        var pulled = Vector3.Lerp(position, new Vector3(0f, 0f, distance), FrameSmoothing.Factor(smooth, dt));
        if (limit >= 0 && MathF.Abs(pulled.Z - distance) < limit) pulled.Z = distance + MathF.Sign(gap) * limit;
        Transform.LocalPosition = pulled;
    }

    /// <summary>
    /// Follows the pan, back to none too: a focus clears the pan, and a camera left beside its new target by an
    /// earlier pan (inside the depth band nothing else moves it) would show that target off the middle.
    /// </summary>
    private void FollowPan(float dt)
    {
        var position = Transform.LocalPosition;
        var wanted = new Vector3(PanPosition.X, PanPosition.Y, position.Z);
        Transform.LocalPosition = Vector3.Lerp(position, wanted, FrameSmoothing.Factor(smooth, dt));
    }

    private void Pan(PointerGesture gesture, Transform? target, float dt)
    {
        if (gesture.Down && !_gestureOnInterface)
        {
            if (target is not null) TargetRot = target.EulerAngles;
            tempPosition = gesture.Position;
        }
        var fromPress = gesture.Position - tempPosition;
        if (MathF.Abs(fromPress.X) <= DragThresholdPixels && MathF.Abs(fromPress.Y) <= DragThresholdPixels) return;
        if (dt <= 0 || _gestureOnInterface) return;
        // Both axes follow the pointer: the view slides the way the fingers go.
        var perPixel = panSpeed * FrameSmoothing.ReferenceFrameSeconds;
        PanPosition.X -= gesture.Movement.X * perPixel;
        PanPosition.Y -= gesture.Movement.Y * perPixel;
    }

    private void Orbit(PointerGesture gesture, Transform target, float dt)
    {
        if (gesture.Down && !_gestureOnInterface) TargetRot = target.EulerAngles;
        if (gesture.Held && dt > 0 && !_gestureOnInterface) Turn(gesture.Movement, dt);
        TargetRot.X = ClampAngle(TargetRot.X, -PitchLimitDegrees, PitchLimitDegrees);
        target.Rotation = EulerMath.Nlerp(target.Rotation, EulerMath.FromEuler(TargetRot), FrameSmoothing.Factor(TurnRate, dt));
    }

    private void Turn(Vector2 movement, float dt)
    {
        var threshold = FrameSmoothing.PerReferenceFrame(DragThresholdPixels, dt) * (1f + ThresholdTolerance);
        var mx = movement.X;
        var my = movement.Y;
        if (MathF.Abs(my) <= threshold && MathF.Abs(mx) <= threshold) return;
        if (UniversalClass.Of(World).IsDictionaryEnabled || UniversalClass.Of(World).UIPanelEnabled) return;
        if (MathF.Abs(my) > MathF.Abs(mx)) TargetRot.X += my * PitchPerPixel;
        else TargetRot.Y += mx * YawPerPixel;
    }
}

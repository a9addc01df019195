using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Keyboard equivalents of the view gestures: the arrow keys turn the view as a drag would, + and − zoom
/// one step per press (key repeat included). Keys belong to a focused text field first (and the arrows to a list
/// the keyboard focus is in), and like a drag they do not turn the view while the dictionary or another panel
/// is open; under a screen or the open drawer they do nothing at all.
/// </summary>
public sealed class KeyboardView : Behaviour
{
    public AccuCamera? OrbitCamera;
    public pinch? Zoom;

    /// <summary>Turning speed of a held arrow key, degrees per second.</summary>
    public float yawSpeed = 90f;
    public float pitchSpeed = 45f;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if ((World.InterfaceHitTest as UiSystem)?.FocusedField is not null || AppState.Of(World).ViewCovered) return;
        // Ctrl with + and − scales the interface instead.
        if (Zoom is not null && !input.IsKeyHeld(Key.Control))
        {
            if (input.IsKeyDown(Key.Plus)) Zoom.ZoomIn();
            if (input.IsKeyDown(Key.Minus)) Zoom.ZoomOut();
        }
        if (OrbitCamera is null || UniversalClass.Of(World).IsDictionaryEnabled || UniversalClass.Of(World).UIPanelEnabled) return;
        if (World.InterfaceHitTest is UiSystem { ArrowsMoveFocus: true }) return;
        var dt = World.Time.DeltaTime;
        var yaw = Axis(input, Key.Right, Key.Left) * yawSpeed * dt;
        var pitch = Axis(input, Key.Down, Key.Up) * pitchSpeed * dt;
        if (yaw == 0 && pitch == 0) return;
        OrbitCamera.TargetRot.Y += yaw;
        OrbitCamera.TargetRot.X = AccuCamera.ClampAngle(OrbitCamera.TargetRot.X + pitch, -AccuCamera.PitchLimitDegrees, AccuCamera.PitchLimitDegrees);
    }

    private static float Axis(InputState input, Key positive, Key negative) =>
        (input.IsKeyHeld(positive) ? 1f : 0f) - (input.IsKeyHeld(negative) ? 1f : 0f);
}

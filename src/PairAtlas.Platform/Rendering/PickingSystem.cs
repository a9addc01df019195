using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// Turns primary presses into pointer events on 3D colliders: a press over no interface element
/// calls OnPointerDown on the behaviours of what it lands on (see ScreenPicker), and a release over the same
/// collider calls OnPointerClick. Runs in the input phase.
/// </summary>
public sealed class PickingSystem : IFrameSystem
{
    private readonly ScreenPicker _picker = new();
    private BoxCollider? _pressed;

    /// <summary>The collider under the last press, until its release.</summary>
    public BoxCollider? Pressed => _pressed;

    public void Run(World world, FramePhase phase)
    {
        if (phase != FramePhase.Input) return;
        var input = world.Input;
        if (TryGetPress(input, out var pressAt)) Press(world, pressAt);
        else if (_pressed is not null && TryGetRelease(input, out var releaseAt, out var canceled))
        {
            if (canceled) _pressed = null;
            else Release(world, releaseAt);
        }
    }

    private void Press(World world, Vector2 position)
    {
        _pressed = null;
        if (world.IsOverInterface(position)) return;
        if (HitAt(world, position) is not { } collider) return;
        _pressed = collider;
        Send(world, collider.Owner, "OnPointerDown", b => b.OnPointerDown());
    }

    private void Release(World world, Vector2 position)
    {
        var pressed = _pressed!;
        _pressed = null;
        if (!pressed.IsPickable || HitAt(world, position) != pressed) return;
        Send(world, pressed.Owner, "OnPointerClick", b => b.OnPointerClick());
    }

    private BoxCollider? HitAt(World world, Vector2 position) =>
        Camera.Main(world) is { } camera ? _picker.At(world, camera, position) : null;

    private static void Send(World world, SceneObject target, string hook, Action<Behaviour> call)
    {
        foreach (var behaviour in target.GetComponents<Behaviour>().ToArray())
            if (behaviour.IsActiveAndEnabled)
                world.Guard($"{behaviour.GetType().Name}.{hook}", () => call(behaviour));
    }

    // The desktop reports a left press both as button 0 and as a one-finger touch; it counts once.
    private static bool TryGetPress(InputState input, out Vector2 position)
    {
        position = input.PointerPosition;
        if (input.GetButtonDown(0)) return true;
        if (input.TouchCount == 1 && input.GetTouch(0).Phase == TouchPhase.Began)
        {
            position = input.GetTouch(0).Position;
            return true;
        }
        return false;
    }

    private static bool TryGetRelease(InputState input, out Vector2 position, out bool canceled)
    {
        position = input.PointerPosition;
        canceled = false;
        if (input.GetButtonUp(0)) return true;
        if (input.TouchCount != 1 || input.GetTouch(0).Phase is not (TouchPhase.Ended or TouchPhase.Canceled)) return false;
        position = input.GetTouch(0).Position;
        canceled = input.GetTouch(0).Phase == TouchPhase.Canceled;
        return true;
    }
}

using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Shell;

/// <summary>
/// Zooms the main camera by its field of view: a two-finger pinch or the mouse wheel, one step of
/// speed degrees per frame, held to [maxIn, maxOut]. Only a real change of the fingers' spread zooms,
/// so two fingers that move together (a pan) leave the zoom alone.
/// </summary>
public sealed class pinch : Behaviour
{
    /// <summary>Narrowest field of view, degrees.</summary>
    public int maxIn = 60;

    /// <summary>Widest field of view, degrees.</summary>
    public int maxOut = 60;

    /// <summary>Field-of-view step per frame of zoom, degrees.</summary>
    public int speed = 2;

    /// <summary>Both fingers must move faster than this, pixels per second.</summary>
    public float minPinchSpeed = 6f;

    /// <summary>Offset added to the spread change before it is compared with 5: with 6, a spread change of 1 pixel zooms.</summary>
    public float minDistance = 6f;

    public Vector2 currentDistance;
    public Vector2 previousDistance;
    public float touchDelta;
    public float speedTouch0;
    public float speedTouch1;

    private const float SpreadThreshold = 5f;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (GetComponent<Camera>() is not { } camera) return;
        if (input.TouchCount == 2 && input.GetTouch(0).Phase == TouchPhase.Moved && input.GetTouch(1).Phase == TouchPhase.Moved)
            Pinch(camera, input.GetTouch(0), input.GetTouch(1));
        if (input.Wheel != 0 && !World.IsOverInterface(input.PointerPosition))
            Step(camera, input.Wheel < 0 ? speed : -speed);
    }

    /// <summary>Narrows the view by one step, as a wheel turn away from the user does.</summary>
    public void ZoomIn()
    {
        if (GetComponent<Camera>() is { } camera) Step(camera, -speed);
    }

    /// <summary>Widens the view by one step.</summary>
    public void ZoomOut()
    {
        if (GetComponent<Camera>() is { } camera) Step(camera, speed);
    }

    private void Pinch(Camera camera, Touch first, Touch second)
    {
        currentDistance = first.Position - second.Position;
        previousDistance = (first.Position - first.DeltaPosition) - (second.Position - second.DeltaPosition);
        touchDelta = currentDistance.Length() - previousDistance.Length();
        speedTouch0 = Speed(first);
        speedTouch1 = Speed(second);
        if (speedTouch0 <= minPinchSpeed || speedTouch1 <= minPinchSpeed) return;
        if (touchDelta + minDistance <= SpreadThreshold) Step(camera, speed);
        else if (touchDelta - minDistance >= -SpreadThreshold) Step(camera, -speed);
    }

    private static float Speed(Touch touch) => touch.DeltaTime > 0 ? touch.DeltaPosition.Length() / touch.DeltaTime : 0f;

    private void Step(Camera camera, int degrees) => camera.FieldOfView = Clamp(camera.FieldOfView + degrees, maxIn, maxOut);

    // Bounds given the wrong way round still give an answer: lo below lo, else hi above hi.
    private static float Clamp(float value, float lo, float hi) => value < lo ? lo : value > hi ? hi : value;
}

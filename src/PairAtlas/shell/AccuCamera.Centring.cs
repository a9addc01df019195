using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

public sealed partial class AccuCamera
{
    // Where the target is to be seen and where it is seen, in pixels from the window's middle (y up), and the
    // camera's sideways offset in the rig that shows it there.
    private Vector2 _wantedAt;
    private Vector2 _shownAt;
    private bool _placed;
    private Transform? _centredOn;
    private ScreenRect _freeSeen;
    private Vector2 _shift;
    private Camera? _lens;

    // After the updates, so a zoom or a focus of this frame is already seen with the target where it belongs.
    protected override void OnLateUpdate()
    {
        ShiftOntoFreeArea(World.Time.DeltaTime);
    }

    private void TakeBackShift()
    {
        Transform.LocalPosition -= new Vector3(_shift, 0f);
        _shift = Vector2.Zero;
    }

    /// <summary>
    /// Slides the camera sideways, at its depth, until the target's origin is seen in the middle of the free part
    /// of the window (<see cref="FreeViewArea"/>) rather than of the whole window, which panels cover in part.
    /// Whatever puts the target in the middle of the view (a point's focus, the whole-body reset, a region) thus
    /// puts it there. A new target is centred in the free part of its frame; afterwards only a free part that loses
    /// ground (a card shown, the dictionary sliding in) moves the view, followed at the glide's rate, while one that
    /// gains ground (a card closed) leaves the view still, so the body never slides from under the pointer. Under a
    /// screen that covers the view (the loading card, a page) the view is placed at once.
    /// </summary>
    private void ShiftOntoFreeArea(float dt)
    {
        var size = World.ScreenSize;
        var free = FreeViewArea.Of(World).Current(size);
        if (!_placed || TargetLookAt != _centredOn || !Holds(free, _freeSeen))
            _wantedAt = new Vector2(free.Center.X - size.X / 2f, size.Y / 2f - free.Center.Y);
        _centredOn = TargetLookAt;
        _freeSeen = free;
        var follow = _placed && AppState.Of(World).IsMainView;
        _shownAt = follow ? Vector2.Lerp(_shownAt, _wantedAt, FrameSmoothing.Factor(smooth, dt)) : _wantedAt;
        _placed = true;

        var lens = _lens ??= GetComponent<Camera>();
        var depth = -Transform.LocalPosition.Z;
        if (lens is null || depth <= lens.NearClip || size.Y <= 0)
        {
            _shift = Vector2.Zero;
            return;
        }
        var unitsPerPixel = 2f * depth * MathF.Tan(lens.FieldOfView * MathF.PI / 360f) / size.Y;
        _shift = -_shownAt * unitsPerPixel;
        Transform.LocalPosition += new Vector3(_shift, 0f);
    }

    private static bool Holds(ScreenRect outer, ScreenRect inner) =>
        outer.Left <= inner.Left && outer.Top <= inner.Top && outer.Right >= inner.Right && outer.Bottom >= inner.Bottom;
}

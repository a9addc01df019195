using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>
/// While the Labels toggle is on, every marker the user can see (shown, in the window, not behind the body and not
/// under a panel) gets its code beside it; labels that would collide give way, the focused point's first, then
/// pairs, pressure points and scan points, nearest the middle of the view first.
/// </summary>
public sealed class MarkerCodeLabels : Behaviour
{
    /// <summary>Label height and the width of its padding and of a letter, in reference pixels.</summary>
    public const float Height = 18f;
    public const float Padding = 10f;
    public const float LetterWidth = 7f;

    public readonly record struct Slot(SceneObject Node, UiRect Rect, TextLabel Text);

    /// <summary>Every marker that can be labelled: scan points, pairs, pressure points and their partners.</summary>
    public readonly List<SceneObject> Markers = new();

    /// <summary>The labels to show, made with the interface; no more than these are shown at once.</summary>
    public readonly List<Slot> Slots = new();

    public UiCanvas? Canvas;
    public Func<MarkerKind, UiColor> ColourOf = _ => UiTheme.Text;

    /// <summary>The markers labelled in the last frame, with the top-left corner of each label (reference pixels).</summary>
    public IReadOnlyList<(SceneObject Marker, Vector2 Corner)> Shown => _shown;

    private readonly List<(SceneObject Marker, Vector2 Corner)> _shown = new();
    private readonly ScreenPicker _picker = new();

    protected override void OnLateUpdate()
    {
        _shown.Clear();
        var state = AppState.Of(World);
        if (state.MarkerLabelsShown && state.IsMainView && Camera.Main(World) is { } camera) Layout(camera);
        for (var i = _shown.Count; i < Slots.Count; i++)
            if (Slots[i].Node.ActiveSelf) Slots[i].Node.SetActive(false);
    }

    private void Layout(Camera camera)
    {
        var scale = Canvas is { Scale: > 0f } canvas ? canvas.Scale : 1f;
        var screen = World.ScreenSize;
        var centre = screen / scale * 0.5f;
        var focused = UniversalClass.Of(World).CurrentPoint;
        var seen = new List<(SceneObject Marker, MarkerIdentity Identity, Vector2 At)>();
        foreach (var marker in Markers)
            if (Seen(marker, camera, scale) is { } at && MarkerIdentity.Of(World, marker, withName: false) is { } identity)
                seen.Add((marker, identity, at));
        var ordered = seen
            .OrderBy(s => s.Marker == focused ? 0 : 1)
            .ThenBy(s => Rank(s.Identity.Kind))
            .ThenBy(s => Vector2.DistanceSquared(s.At, centre))
            .Take(Slots.Count)
            .ToList();
        var wanted = ordered.Select(s => new LabelPlacement.Wanted(s.At, new Vector2(Padding + LetterWidth * s.Identity.Code.Length, Height))).ToList();
        var corners = LabelPlacement.Place(wanted, new LabelPlacement.Box(Vector2.Zero, screen / scale));
        for (var i = 0; i < ordered.Count; i++)
        {
            if (corners[i] is not { } corner) continue;
            var slot = Slots[_shown.Count];
            _shown.Add((ordered[i].Marker, corner));
            slot.Text.Text = ordered[i].Identity.Code;
            slot.Text.Color = ColourOf(ordered[i].Identity.Kind);
            slot.Rect.AnchoredPosition = corner;
            slot.Rect.SizeDelta = wanted[i].Size;
            if (!slot.Node.ActiveSelf) slot.Node.SetActive(true);
        }
    }

    private static int Rank(MarkerKind kind) => kind switch
    {
        MarkerKind.PairPoint => 0,
        MarkerKind.CautionPressurePoint or MarkerKind.PressurePoint => 1,
        _ => 2,
    };

    /// <summary>Where a marker the user can see is drawn, in reference pixels from the top left; null when it is not seen.</summary>
    private Vector2? Seen(SceneObject marker, Camera camera, float scale)
    {
        if (!marker.Exists() || marker.GetComponent<BoxCollider>() is not { IsPickable: true } box) return null;
        if (marker.GetComponent<MeshRenderer>() is not { IsActiveAndEnabled: true }) return null;
        var drawn = camera.WorldToScreenPoint(ScreenPicker.DrawnCentre(box));
        var size = World.ScreenSize;
        if (drawn.Z <= camera.NearClip || drawn.X < 0 || drawn.Y < 0 || drawn.X > size.X || drawn.Y > size.Y) return null;
        var pixel = new Vector2(drawn.X, drawn.Y);
        if (World.IsOverInterface(pixel) || _picker.IsHidden(World, camera, box)) return null;
        return UiScreen.ToInterface(pixel, size) / scale;
    }
}

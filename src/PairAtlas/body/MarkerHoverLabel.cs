using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>
/// A small label with the code and name of the marker under the pointer, beside the pointer. Nothing shows
/// while the pointer is over the interface. The ray is cast again only when the pointer or the view moved.
/// </summary>
public sealed class MarkerHoverLabel : Behaviour
{
    /// <summary>From the pointer to the label's corner, in reference pixels.</summary>
    public static readonly Vector2 Offset = new(16f, 14f);

    /// <summary>The label's width follows its longer line, at about this many reference pixels a letter, within these bounds.</summary>
    public const float LetterWidth = 7.6f;
    public const float MinimumWidth = 88f;
    public const float MaximumWidth = 320f;
    public const float SidePadding = 24f;

    public SceneObject? Label;
    public TextLabel? CodeText;
    public TextLabel? NameText;
    public UiCanvas? Canvas;
    public UiColor ScanPointColour = UiColor.White;
    public UiColor PairColour = UiColor.White;
    public UiColor PressureColour = UiColor.White;
    public UiColor CautionColour = UiColor.White;

    public SceneObject? HoveredMarker { get; private set; }

    private readonly ScreenPicker _picker = new();
    private Vector2? _castAt;
    private Matrix4x4 _castView;
    private SceneObject? _shownFor;

    protected override void OnLateUpdate()
    {
        var pointer = World.Input.PointerPosition;
        var camera = Camera.Main(World);
        var view = camera?.Transform.LocalToWorld ?? Matrix4x4.Identity;
        if (pointer != _castAt || view != _castView)
        {
            _castAt = pointer;
            _castView = view;
            HoveredMarker = camera is null ? null : MarkerAt(camera, pointer);
        }
        if (HoveredMarker is { } marker && (!marker.Exists() || marker.GetComponent<BoxCollider>() is not { IsActiveAndEnabled: true }))
            HoveredMarker = null;
        Show(HoveredMarker, pointer);
    }

    private SceneObject? MarkerAt(Camera camera, Vector2 pointer)
    {
        if (World.IsOverInterface(pointer)) return null;
        var hit = _picker.At(World, camera, pointer)?.Owner;
        return hit is not null && MarkerIdentity.Of(World, hit, withName: false) is not null ? hit : null;
    }

    private void Show(SceneObject? marker, Vector2 pointer)
    {
        if (!Label.Exists()) return;
        if (marker is null)
        {
            if (Label!.ActiveSelf) Label.SetActive(false);
            _shownFor = null;
            return;
        }
        if (marker != _shownFor) Fill(marker);
        _shownFor = marker;
        Place(pointer);
        if (!Label!.ActiveSelf) Label.SetActive(true);
    }

    private void Fill(SceneObject marker)
    {
        var (kind, code, name) = MarkerIdentity.Of(World, marker) ?? default;
        if (CodeText is not null)
        {
            CodeText.Text = code;
            CodeText.Color = kind switch
            {
                MarkerKind.PairPoint => PairColour,
                MarkerKind.PressurePoint => PressureColour,
                MarkerKind.CautionPressurePoint => CautionColour,
                _ => ScanPointColour,
            };
        }
        if (NameText is not null) NameText.Text = name;
        if (Label!.GetComponent<UiRect>() is { } rect)
            rect.SizeDelta = rect.SizeDelta with { X = Math.Clamp(SidePadding + LetterWidth * Math.Max(code.Length, name.Length), MinimumWidth, MaximumWidth) };
    }

    /// <summary>Beside the pointer, on its other side where the window's edge would cut the label.</summary>
    private void Place(Vector2 pointer)
    {
        if (Label!.GetComponent<UiRect>() is not { } rect) return;
        var scale = Canvas is { Scale: > 0f } canvas ? canvas.Scale : 1f;
        var at = UiScreen.ToInterface(pointer, World.ScreenSize) / scale;
        var size = rect.SizeDelta;
        var screen = World.ScreenSize / scale;
        var x = at.X + Offset.X + size.X > screen.X ? at.X - Offset.X - size.X : at.X + Offset.X;
        var y = at.Y + Offset.Y + size.Y > screen.Y ? at.Y - Offset.Y - size.Y : at.Y + Offset.Y;
        rect.AnchoredPosition = new Vector2(x, y);
    }
}

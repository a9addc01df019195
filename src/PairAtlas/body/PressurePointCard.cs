using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>
/// The card of the pressure point last pressed: its code, name, location and the point it is worked with, which
/// is shown on the body and marked by a tag beside it. The card closes with its button, or once its point is
/// hidden (the points hidden, another point pressed, the view reset).
/// </summary>
public sealed class PressurePointCard : Behaviour
{
    /// <summary>From the partner's centre to the tag's near edge, in reference pixels.</summary>
    public const float TagGap = 12f;

    public SceneObject? Card;
    public TextLabel? CodeText;
    public TextLabel? NameText;
    public SceneObject? Caution;
    public TextLabel? LocationText;
    public TextLabel? PartnerText;
    public SceneObject? ShowPartnerButton;
    public SceneObject? PartnerTag;
    public TextLabel? TagText;
    public UiCanvas? Canvas;

    /// <summary>The point the card is open for; null while it is closed.</summary>
    public PressurePoints? Point { get; private set; }

    public void Show(PressurePoints point)
    {
        Point = point;
        Fill();
        Card?.SetActive(true);
    }

    public void Hide()
    {
        Point = null;
        Card?.SetActive(false);
        PartnerTag?.SetActive(false);
    }

    /// <summary>Turns the camera to the partner, as pressing the partner's own point would, without hiding anything.</summary>
    public void ShowPartner()
    {
        if (PartnerPoint() is { } partner) partner.OnFocus();
    }

    protected override void OnLateUpdate()
    {
        if (Point is null) return;
        if (!Point.Exists() || !Point.Owner.ActiveInHierarchy)
        {
            Hide();
            return;
        }
        Fill();
        PlaceTag();
    }

    private void Fill()
    {
        if (Point?.GetComponent<PressurePointInfo>() is not { } info) return;
        if (CodeText is not null) CodeText.Text = info.Code;
        if (NameText is not null) NameText.Text = info.DisplayName;
        if (Caution.Exists() && Caution!.ActiveSelf != info.IsCaution) Caution.SetActive(info.IsCaution);
        if (LocationText is not null) LocationText.Text = info.LocationText;
        var partner = Partner()?.GetComponent<PressurePointInfo>();
        var text = partner is null ? "" : $"{partner.DisplayName} \u00b7 {partner.Code}";
        if (PartnerText is not null) PartnerText.Text = text;
        if (TagText is not null) TagText.Text = text;
        var canShow = PartnerPoint() is not null;
        if (ShowPartnerButton.Exists() && ShowPartnerButton!.ActiveSelf != canShow) ShowPartnerButton.SetActive(canShow);
    }

    /// <summary>The object shown as the point it is worked with: its first target.</summary>
    public SceneObject? Partner() => Point?.Targets.FirstOrDefault(t => t is { Owner.IsDestroyed: false })?.Owner;

    /// <summary>The pressure point that stands where the partner does (the same point on the other side), if any.</summary>
    private PressurePoints? PartnerPoint()
    {
        var partner = Partner()?.GetComponent<PressurePointInfo>();
        if (partner is null || Point?.PointManager is not { } camera) return null;
        return camera.Points
            .Select(p => p.Exists() ? p.GetComponent<PressurePoints>() : null)
            .FirstOrDefault(p => p?.GetComponent<PressurePointInfo>() is { } info && info.Code == partner.Code && info.Side == partner.Side);
    }

    private void PlaceTag()
    {
        if (!PartnerTag.Exists()) return;
        var drawn = Partner() is { ActiveInHierarchy: true } partner && Camera.Main(World) is { } camera ? Drawn(partner, camera) : null;
        if (drawn is not { } at || PartnerTag!.GetComponent<UiRect>() is not { } rect)
        {
            if (PartnerTag!.ActiveSelf) PartnerTag.SetActive(false);
            return;
        }
        var size = rect.SizeDelta with { X = 24f + 7f * (TagText?.Text.Length ?? 0) };
        rect.SizeDelta = size;
        var screen = World.ScreenSize / Scale;
        var gap = TagGap + at.Radius;
        var x = at.Point.X + gap + size.X > screen.X ? at.Point.X - gap - size.X : at.Point.X + gap;
        rect.AnchoredPosition = new Vector2(x, at.Point.Y - size.Y / 2);
        if (!PartnerTag.ActiveSelf) PartnerTag.SetActive(true);
    }

    private float Scale => Canvas is { Scale: > 0f } canvas ? canvas.Scale : 1f;

    /// <summary>
    /// Where the camera draws an object's centre and how far its drawn shape reaches round it, in reference pixels from
    /// the top left; null off the window or behind the camera.
    /// </summary>
    private (Vector2 Point, float Radius)? Drawn(SceneObject obj, Camera camera)
    {
        var centre = obj.GetComponent<BoxCollider>() is { } box ? ScreenPicker.DrawnCentre(box) : obj.Transform.Position;
        var drawn = camera.WorldToScreenPoint(centre);
        var size = World.ScreenSize;
        if (drawn.Z <= camera.NearClip || drawn.X < 0 || drawn.Y < 0 || drawn.X > size.X || drawn.Y > size.Y) return null;
        var radius = obj.GetComponent<BoxCollider>() is { } target ? ScreenPicker.DrawnRadius(camera, target) / Scale : 0f;
        return (UiScreen.ToInterface(new Vector2(drawn.X, drawn.Y), size) / Scale, radius);
    }
}

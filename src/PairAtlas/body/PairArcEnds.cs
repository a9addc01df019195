using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>
/// The markers at the far ends of the focused marker's arcs, for as long as the focus lasts: a pair marker
/// is shown (and so pickable) in the arc's end colour, a scan point marker takes that colour while the points
/// show it, and each gets its code beside it. When the focus moves on, a pair marker shown for it is hidden
/// again (unless it is the new focus or an end of it) and one still in the end colour takes its resting look back.
/// </summary>
public sealed class PairArcEnds : Behaviour
{
    /// <summary>From the marker's centre on screen to the tag's left edge, in reference pixels.</summary>
    public const float TagGap = 10f;

    public const float LetterWidth = 8f;
    public const float TagPadding = 14f;

    /// <summary>Makes one more code tag in the interface, hidden; the wiring builds them.</summary>
    public Func<(SceneObject Tag, TextLabel Code)>? NewTag;
    public UiCanvas? Canvas;

    /// <summary>Whether the marker at a world point with that skin normal is seen from the eye, past the body; the wiring knows the figures.</summary>
    public Func<Vector3, Vector3, Vector3, bool>? InSight;

    public Material? ScanPointHighlight;
    public Material? PairHighlight;
    public Material? ScanPointResting;
    public Material? PairResting;
    public UiColor ScanPointColour = UiColor.White;
    public UiColor PairColour = UiColor.White;

    private readonly List<End> _ends = new();
    private readonly List<(SceneObject Tag, TextLabel Code)> _tags = new();

    /// <summary>The markers the arcs end at now, in the order they were marked.</summary>
    public IEnumerable<SceneObject> Markers => _ends.Select(end => end.Marker);

    /// <summary>
    /// A pair marker at an arc's end is shown and coloured; a scan point marker only coloured while the points
    /// show it, so the Points control keeps telling what is drawn. Both get their code tag.
    /// </summary>
    public void Mark(SceneObject marker, bool isPair)
    {
        if (_ends.Any(end => end.Marker == marker)) return;
        var wasShown = marker.GetComponent<MeshRenderer>() is { Enabled: true };
        var revealed = isPair && !wasShown;
        if (revealed) MarkerVisibility.SetShownAndPickable(marker, true);
        var highlight = wasShown || revealed ? isPair ? PairHighlight : ScanPointHighlight : null;
        MarkerVisibility.SetMaterial(marker, highlight);
        var tag = FreeTag();
        if (tag is { } made)
        {
            made.Code.Text = isPair ? PairArcCodes.PairCodeOf(marker.Name) : marker.Name;
            made.Code.Color = isPair ? PairColour : ScanPointColour;
            if (made.Tag.GetComponent<UiRect>() is { } rect)
                rect.SizeDelta = rect.SizeDelta with { X = TagPadding + LetterWidth * made.Code.Text.Length };
        }
        _ends.Add(new End(marker, isPair, revealed, highlight, tag?.Tag));
        Place();
    }

    /// <summary>Lets go of every end but those kept (the new focus and its own ends).</summary>
    public void Release(IReadOnlyCollection<SceneObject> keep)
    {
        foreach (var end in _ends)
        {
            end.Tag?.SetActive(false);
            if (!end.Marker.Exists() || keep.Contains(end.Marker)) continue;
            if (end.Highlight is not null && end.Marker.GetComponent<MeshRenderer>() is { } renderer && renderer.Material == end.Highlight)
                MarkerVisibility.SetMaterial(end.Marker, end.IsPair ? PairResting : ScanPointResting);
            if (end.Revealed) MarkerVisibility.SetShownAndPickable(end.Marker, false);
        }
        _ends.Clear();
    }

    protected override void OnLateUpdate()
    {
        if (_ends.Count > 0) Place();
    }

    private (SceneObject Tag, TextLabel Code)? FreeTag()
    {
        foreach (var tag in _tags)
            if (tag.Tag.Exists() && !tag.Tag.ActiveSelf && _ends.All(end => end.Tag != tag.Tag)) return tag;
        if (NewTag is null) return null;
        var made = NewTag();
        _tags.Add(made);
        return made;
    }

    /// <summary>Each tag beside its marker's centre on screen; hidden while the marker faces away, the body hides it, it is outside the window, behind the camera or gone.</summary>
    private void Place()
    {
        var camera = Camera.Main(World);
        var scale = Canvas is { Scale: > 0f } canvas ? canvas.Scale : 1f;
        foreach (var end in _ends)
        {
            if (end.Tag is not { } tag || !tag.Exists() || tag.GetComponent<UiRect>() is not { } rect) continue;
            var seen = camera is not null && end.Marker.Exists() && end.Marker.ActiveInHierarchy;
            var screen = seen ? camera!.WorldToScreenPoint(end.Marker.Transform.Position) : Vector3.Zero;
            var size = World.ScreenSize;
            seen &= screen.Z > 0f && screen.X >= 0f && screen.Y >= 0f && screen.X < size.X && screen.Y < size.Y
                    && Faces(end.Marker, camera!) && Sees(end, camera!);
            if (seen)
            {
                var at = UiScreen.ToInterface(new Vector2(screen.X, screen.Y), World.ScreenSize) / scale;
                rect.AnchoredPosition = new Vector2(at.X + TagGap, at.Y - rect.SizeDelta.Y * 0.5f);
            }
            if (tag.ActiveSelf != seen) tag.SetActive(seen);
        }
    }

    /// <summary>Sight lines are traced again only when the camera or the marker moved.</summary>
    private bool Sees(End end, Camera camera)
    {
        var key = (camera.Transform.Position, end.Marker.Transform.Position);
        if (end.SightKey == key) return end.InSight;
        end.SightKey = key;
        end.InSight = InSight?.Invoke(end.Marker.Transform.Position, end.Marker.Transform.Up, camera.Transform.Position) ?? true;
        return end.InSight;
    }

    /// <summary>Whether the skin the marker stands on faces the camera: a tag for a marker round the far side would mark the near one.</summary>
    public static bool Faces(SceneObject marker, Camera camera) =>
        Vector3.Dot(marker.Transform.Up, Vector3.Normalize(camera.Transform.Position - marker.Transform.Position)) > SilhouetteFacing;

    /// <summary>A marker on the outline (the crown seen level, an ear from behind) still counts as facing.</summary>
    private const float SilhouetteFacing = -0.25f;

    private sealed record End(SceneObject Marker, bool IsPair, bool Revealed, Material? Highlight, SceneObject? Tag)
    {
        public (Vector3 Eye, Vector3 At)? SightKey;
        public bool InSight;
    }
}

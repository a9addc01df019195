using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Placement of an interface object inside its parent's rectangle, in reference pixels with y down:
/// anchors (0,0) are the parent's top-left corner and (1,1) its bottom-right; the pivot (0,0) is this
/// rectangle's top-left. With both anchors at one point SizeDelta is the size; with spread anchors it
/// is added to the anchored span. AnchoredPosition moves the pivot away from the anchor point.
/// An object without a UiRect fills its parent. The transform's position plays no part here.
/// </summary>
public sealed class UiRect : Behaviour, IKeptAtHand
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100);
    private Vector2 _anchoredPosition;

    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }
    public Vector2 AnchoredPosition { get => _anchoredPosition; set => Set(ref _anchoredPosition, value); }

    /// <summary>Distance of the top-left corner from the AnchorMin point.</summary>
    public Vector2 OffsetMin
    {
        get => _anchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offsetMax = OffsetMax;
            _sizeDelta = offsetMax - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            UiRegistry.Invalidate(this);
        }
    }

    /// <summary>Distance of the bottom-right corner from the AnchorMax point.</summary>
    public Vector2 OffsetMax
    {
        get => _anchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offsetMin = OffsetMin;
            _sizeDelta = value - offsetMin;
            _anchoredPosition = offsetMin + _sizeDelta * _pivot;
            UiRegistry.Invalidate(this);
        }
    }

    /// <summary>Window pixels at the last layout.</summary>
    public ScreenRect Bounds { get; internal set; }

    /// <summary>The part of the window where this object may show, after the masks above it.</summary>
    public ScreenRect Clip { get; internal set; }

    public ScreenRect VisibleBounds => Bounds.Intersect(Clip);

    /// <summary>The height layout last found for this rectangle, at one width and scale, and when.</summary>
    internal (MeasureStamp Stamp, float Width, float Scale, float Height) Measured { get; set; }

    /// <summary>The layout generation in which this rectangle, or something inside it, last changed.</summary>
    internal int ChangedInGeneration { get; set; }

    /// <summary>Fills the parent, keeping the given margins (reference pixels).</summary>
    public UiRect Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _pivot = new Vector2(0.5f);
        _sizeDelta = new Vector2(-(left + right), -(top + bottom));
        _anchoredPosition = new Vector2((left - right) / 2, (top - bottom) / 2);
        UiRegistry.Invalidate(this);
        return this;
    }

    /// <summary>A fixed size at one anchor point: pivot and anchor the same, moved by position.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        _anchorMin = anchor;
        _anchorMax = anchor;
        _pivot = anchor;
        _sizeDelta = size;
        _anchoredPosition = position;
        UiRegistry.Invalidate(this);
        return this;
    }

    /// <summary>Spans the parent's width at the top (or bottom, for anchorY 1), with a fixed height.</summary>
    public UiRect StretchHorizontally(float anchorY, float height, float y = 0, float left = 0, float right = 0)
    {
        _anchorMin = new Vector2(0, anchorY);
        _anchorMax = new Vector2(1, anchorY);
        _pivot = new Vector2(0.5f, anchorY);
        _sizeDelta = new Vector2(-(left + right), height);
        _anchoredPosition = new Vector2((left - right) / 2, y);
        UiRegistry.Invalidate(this);
        return this;
    }

    /// <summary>Spans the parent's height at the left (or right, for anchorX 1), with a fixed width.</summary>
    public UiRect StretchVertically(float anchorX, float width, float x = 0, float top = 0, float bottom = 0)
    {
        _anchorMin = new Vector2(anchorX, 0);
        _anchorMax = new Vector2(anchorX, 1);
        _pivot = new Vector2(anchorX, 0.5f);
        _sizeDelta = new Vector2(width, -(top + bottom));
        _anchoredPosition = new Vector2(x, (top - bottom) / 2);
        UiRegistry.Invalidate(this);
        return this;
    }

    /// <summary>This rectangle inside a parent rectangle at a scale; no window needed.</summary>
    public ScreenRect Arrange(ScreenRect parent, float scale, float? heightPixels = null) =>
        Arrange(parent, scale, _anchorMin, _anchorMax, _pivot, _sizeDelta, _anchoredPosition, heightPixels);

    /// <summary>
    /// The placement rule. A given height (fitted content) replaces the computed one and the rectangle
    /// keeps its pivot point.
    /// </summary>
    public static ScreenRect Arrange(ScreenRect parent, float scale, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 sizeDelta, Vector2 anchoredPosition, float? heightPixels = null)
    {
        var cornerMin = parent.Position + parent.Size * anchorMin;
        var cornerMax = parent.Position + parent.Size * anchorMax;
        var size = cornerMax - cornerMin + sizeDelta * scale;
        if (heightPixels is { } fitted) size.Y = fitted;
        var pivotPoint = Vector2.Lerp(cornerMin, cornerMax, pivot) + anchoredPosition * scale;
        var topLeft = pivotPoint - size * pivot;
        return new ScreenRect(topLeft.X, topLeft.Y, size.X, size.Y);
    }

    protected internal override void OnCreate() => UiRegistry.Invalidate(this);

    protected internal override void OnEnabled() => UiRegistry.Invalidate(this);

    protected internal override void OnDisabled() => UiRegistry.Invalidate(this);

    protected internal override void OnDestroyed() => UiRegistry.For(World).InvalidateLayout();

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value) return;
        field = value;
        UiRegistry.Invalidate(this);
    }
}

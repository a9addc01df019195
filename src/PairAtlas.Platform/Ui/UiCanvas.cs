using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Root of an interface: covers the window and scales reference pixels to window pixels, matching the
/// window's width, height or a blend of both (0 = width, 1 = height, in log space), times the user's
/// interface scale. Canvases draw in ascending sort order, then in hierarchy order.
/// </summary>
public sealed class UiCanvas : Behaviour
{
    public static readonly Vector2 DefaultReferenceResolution = new(1280, 800);

    private Vector2 _referenceResolution = DefaultReferenceResolution;
    private float _match = 0.5f;
    private float _interfaceScale = 1f;
    private Vector2 _smallestArea = Vector2.Zero;
    private int _sortOrder;

    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            _referenceResolution = new Vector2(Math.Max(1, value.X), Math.Max(1, value.Y));
            UiRegistry.Invalidate(this);
        }
    }

    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0f, 1f);
            UiRegistry.Invalidate(this);
        }
    }

    /// <summary>The user's enlargement on top of the window fit (1 = as designed); not positive or not a number reads as 1.</summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            _interfaceScale = float.IsFinite(value) && value > 0 ? value : 1f;
            UiRegistry.Invalidate(this);
        }
    }

    /// <summary>
    /// The smallest area, in reference pixels, that the layout holds: an interface scale above 1 enlarges only
    /// until the window shows this much, never below the window fit itself. Zero leaves the scale uncut.
    /// </summary>
    public Vector2 SmallestArea
    {
        get => _smallestArea;
        set
        {
            _smallestArea = Vector2.Max(Vector2.Zero, value);
            UiRegistry.Invalidate(this);
        }
    }

    public int SortOrder
    {
        get => _sortOrder;
        set
        {
            _sortOrder = value;
            if (IsCreated) UiRegistry.For(World).InvalidateOrder();
        }
    }

    /// <summary>Window pixels per reference pixel at the last layout.</summary>
    public float Scale { get; internal set; } = 1f;

    public float ComputeScale(Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screenSize.X / _referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / _referenceResolution.Y);
        var fit = MathF.Pow(2f, logWidth + (logHeight - logWidth) * _match);
        if (_interfaceScale <= 1f || _smallestArea.X <= 0 || _smallestArea.Y <= 0) return fit * _interfaceScale;
        var largest = Math.Min(screenSize.X / _smallestArea.X, screenSize.Y / _smallestArea.Y);
        return Math.Min(fit * _interfaceScale, Math.Max(fit, largest));
    }

    protected internal override void OnEnabled() => UiRegistry.For(World).Register(this);

    protected internal override void OnDisabled() => UiRegistry.For(World).Unregister(this);

    protected internal override void OnDestroyed() => UiRegistry.For(World).Unregister(this);
}

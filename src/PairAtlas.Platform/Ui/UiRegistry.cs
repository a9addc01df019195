using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Interface state that belongs to one world: its canvases in drawing order, the layout stamp, the
/// text measurer, the focused input field and the keyboard's focus. Kept beside the world, never in a static shared by worlds.
/// </summary>
internal sealed class UiRegistry
{
    private readonly World _world;
    private readonly List<UiCanvas> _canvases = new();
    private UiCanvas[] _ordered = [];
    private bool _orderDirty = true;
    private int _orderHierarchyVersion = -1;
    private ITextMeasurer _measurer = FixedWidthTextMeasurer.Instance;
    private int _layoutVersion = 1;
    private int _laidOutVersion;
    private int _laidOutHierarchyVersion = -1;
    private Vector2 _laidOutScreenSize;
    private readonly HashSet<Behaviour> _drawFailures = new(ReferenceEqualityComparer.Instance);

    private UiRegistry(World world) => _world = world;

    public static UiRegistry For(World world) => world.Get(static w => new UiRegistry(w));

    /// <summary>
    /// Marks the layout stale when a created component changes, and its object's rectangle and those
    /// above it as changed in this generation, so layout measures again only what holds the change;
    /// creation itself marks it too.
    /// </summary>
    public static void Invalidate(Component component)
    {
        if (component.IsCreated && !component.IsDestroyed) For(component.World).MarkChanged(component.Owner);
    }

    /// <summary>Counts layout passes; a rectangle measured in a generation after its last change can keep its height.</summary>
    public int MeasureGeneration { get; private set; } = 1;

    /// <summary>Moves on when every measurement must be made again.</summary>
    public int MeasureEpoch { get; private set; }

    private void MarkChanged(SceneObject changed)
    {
        _layoutVersion++;
        // Marks stop at a rectangle already marked in this generation: the walk that marked it went on to the top.
        for (var obj = changed; obj is not null; obj = obj.Transform.Parent?.Owner)
        {
            if (obj.Rect is not { } rect) continue;
            if (rect.ChangedInGeneration == MeasureGeneration) return;
            rect.ChangedInGeneration = MeasureGeneration;
        }
    }

    public ITextMeasurer Measurer
    {
        get => _measurer;
        set
        {
            if (ReferenceEquals(_measurer, value)) return;
            _measurer = value;
            InvalidateLayout();
        }
    }

    public UiInputField? FocusedField { get; private set; }

    /// <summary>Where the keyboard is: the control Tab moves on from and Enter or Space would activate.</summary>
    public UiSelectable? KeyboardFocus { get; private set; }

    /// <summary>Whether the keyboard focus is shown: it came by the keyboard, or it is a field being edited.</summary>
    public bool FocusVisible { get; set; }

    /// <summary>Counts the moves of the keyboard focus, so a look once a frame can tell that it moved in between.</summary>
    public int FocusMoves { get; private set; }

    /// <summary>A form that wants its first field focused once it can be reached.</summary>
    public UiForm? PendingForm { get; set; }

    /// <summary>A component that fails to draw is logged once, not once per frame.</summary>
    public void ReportDrawFailure(World world, Behaviour component, Exception e)
    {
        if (_drawFailures.Add(component))
            world.Log.Exception($"Drawing {component.GetType().Name} on '{component.Owner.Path}'", e);
    }

    /// <summary>Marks the layout stale and every measurement with it (the measurer or the set of canvases changed, or a rectangle went).</summary>
    public void InvalidateLayout()
    {
        _layoutVersion++;
        MeasureEpoch++;
    }

    public void InvalidateOrder() => _orderDirty = true;

    public void Register(UiCanvas canvas)
    {
        if (_canvases.Contains(canvas)) return;
        _canvases.Add(canvas);
        _orderDirty = true;
        InvalidateLayout();
    }

    public void Unregister(UiCanvas canvas)
    {
        if (!_canvases.Remove(canvas)) return;
        _orderDirty = true;
        InvalidateLayout();
    }

    /// <summary>Top-level canvases from bottom to top: sort order, then hierarchy order.</summary>
    public IReadOnlyList<UiCanvas> OrderedCanvases
    {
        get
        {
            if (_orderDirty || _orderHierarchyVersion != _world.HierarchyVersion)
            {
                _ordered = _canvases
                    .Where(c => c.Owner.Transform.Parent?.Owner.GetComponentInParent<UiCanvas>() is null)
                    .Select(c => (Canvas: c, Path: HierarchyOrder.SiblingPath(c.Owner)))
                    .OrderBy(e => e.Canvas.SortOrder)
                    .ThenBy(e => e.Path, HierarchyOrder.Comparer)
                    .Select(e => e.Canvas)
                    .ToArray();
                _orderDirty = false;
                _orderHierarchyVersion = _world.HierarchyVersion;
            }
            return _ordered;
        }
    }

    /// <summary>Lays out every canvas when anything that layout reads has changed since the last time.</summary>
    public void EnsureLayout()
    {
        var canvases = OrderedCanvases;
        if (_laidOutVersion == _layoutVersion && _laidOutHierarchyVersion == _world.HierarchyVersion && _laidOutScreenSize == _world.ScreenSize)
            return;
        _laidOutVersion = _layoutVersion;
        _laidOutHierarchyVersion = _world.HierarchyVersion;
        _laidOutScreenSize = _world.ScreenSize;
        // Changes made from here on, even during the pass, belong to a generation after its measurements.
        var generation = MeasureGeneration++;
        var stamp = new MeasureStamp(generation, MeasureEpoch, _world.HierarchyVersion);
        foreach (var canvas in canvases)
            UiLayout.ArrangeCanvas(canvas, _world.ScreenSize, _measurer, stamp);
    }

    /// <summary>Moves the keyboard's focus; a field taking it also takes the keyboard, any other control ends an edit.</summary>
    public void SetKeyboardFocus(UiSelectable? control, bool visible)
    {
        KeyboardFocus = control;
        FocusMoves++;
        FocusVisible = visible && control is not null;
        if (control?.Owner.GetComponentInParent<UiFocusList>() is { } list) list.Current = control;
        if (control is UiInputField field) SetFocus(field);
        else SetFocus(null);
    }

    public void SetFocus(UiInputField? field)
    {
        if (field is not null)
        {
            KeyboardFocus = field;
            FocusMoves++;
            if (field.Owner.GetComponentInParent<UiFocusList>() is { } list) list.Current = field;
        }
        if (ReferenceEquals(FocusedField, field)) return;
        var previous = FocusedField;
        FocusedField = field;
        previous?.FocusLost();
        field?.FocusGained();
    }
}

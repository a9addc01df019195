using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// The keyboard's way through the interface. A field being edited takes every key but Tab. Otherwise Tab and
/// Shift+Tab move the focus through the stops of the current scope in reading order (a list is one stop), both
/// wrapping; Enter or Space activates the focused control while its ring is shown; the arrow keys (and Home and
/// End) step through the list that holds the focus. The scope is what the app says is the topmost open screen,
/// page, dialog or menu; when it changes, the focus goes back to where it was when that scope was last left,
/// or to the first field of a form on it, or nowhere until Tab. The focus stays on a control while it is usable
/// (a panel sliding in keeps it), but only a control the user can see activates and shows its ring.
/// </summary>
public sealed partial class UiSystem
{
    private SceneObject? _scope;
    private int _seenFocusMoves;
    private bool _pendingFirst;
    private IReadOnlyList<UiCanvas>? _rootsOf;
    private SceneObject[] _canvasRoots = [];
    private readonly Dictionary<SceneObject, (UiSelectable Control, bool Visible)> _leftFocus = new(ReferenceEqualityComparer.Instance);

    /// <summary>
    /// The roots of the topmost open screen, page, dialog or menu, which alone the keyboard reaches; null: every canvas.
    /// The first root is the scope's own part, which tells one scope from another; the others come along (its notices).
    /// </summary>
    public Func<IReadOnlyList<SceneObject>>? FocusScope { get; set; }

    /// <summary>True while the arrow keys move the focus in a list, so that they turn nothing else.</summary>
    public bool ArrowsMoveFocus => _world is not null && Registry is { FocusVisible: true, FocusedField: null, KeyboardFocus: { } focus } && ListOf(focus) is not null;

    public IReadOnlyList<SceneObject> ScopeRoots()
    {
        if (FocusScope is { } scope) return scope();
        var canvases = Registry.OrderedCanvases;
        if (!ReferenceEquals(canvases, _rootsOf))
        {
            _rootsOf = canvases;
            _canvasRoots = canvases.Select(c => c.Owner).ToArray();
        }
        return _canvasRoots;
    }

    /// <summary>The controls the keyboard reaches now, in order.</summary>
    public IReadOnlyList<UiSelectable> ReachableControls() =>
        _world is null ? [] : FocusOrder.Reachable(Registry, ScopeRoots(), _world.ScreenSize).Select(e => e.Control).ToArray();

    /// <summary>Gives a control the focus as the keyboard would, with its ring shown; a field takes the keyboard with its text selected.</summary>
    public void Focus(UiSelectable control)
    {
        if (!control.IsInteractable || !control.Focusable) return;
        if (control is UiInputField field)
        {
            field.Focus();
            field.SelectAll();
        }
        else
        {
            Registry.SetKeyboardFocus(control, visible: true);
        }
        Registry.FocusVisible = true;
        Registry.PendingForm = null;
        _pendingFirst = false;
        ScrollIntoView(control);
    }

    /// <summary>Moves to the next stop of the scope, or the one before, as Tab and Shift+Tab do.</summary>
    public void MoveFocus(bool backwards)
    {
        if (_world is null) return;
        var entries = FocusOrder.Reachable(Registry, ScopeRoots(), _world.ScreenSize);
        var stops = Stops(entries);
        if (stops.Count == 0) return;
        var focus = Registry.KeyboardFocus;
        var at = focus is null ? -1 : stops.FindIndex(s => s.Contains(focus));
        var next = at < 0 ? (backwards ? stops.Count - 1 : 0) : (at + (backwards ? stops.Count - 1 : 1)) % stops.Count;
        Focus(stops[next].Target);
    }

    private void RouteKeyboard(World world)
    {
        var input = world.Input;
        var roots = ScopeRoots();
        FollowScope(roots, world);
        _seenFocusMoves = Registry.FocusMoves;
        if (Registry.FocusedField is { } field)
        {
            if (!field.IsInteractable) Registry.SetFocus(null);
            else if (input.IsKeyDown(Key.Tab)) MoveFocus(backwards: input.IsKeyHeld(Key.Shift));
            else field.HandleKeyboard(input, world.System);
            return;
        }
        if (input.IsKeyHeld(Key.Control)) return;
        if (input.IsKeyDown(Key.Tab))
        {
            MoveFocus(backwards: input.IsKeyHeld(Key.Shift));
            return;
        }
        if (!Registry.FocusVisible || Registry.KeyboardFocus is not { } focus) return;
        if ((input.IsKeyDown(Key.Enter) || input.IsKeyDown(Key.Space)) && FocusOrder.IsReachable(Registry, focus, roots, world.ScreenSize))
        {
            // Used up here: Space would also pause the scan guide.
            input.TakeKey(Key.Enter);
            input.TakeKey(Key.Space);
            focus.KeyboardActivate();
            return;
        }
        if (ListOf(focus) is { } list) StepInList(focus, list, roots, input);
    }

    /// <summary>
    /// Keeps the focus inside the scope. A scope that opens gets back the focus it had when it was left, else its
    /// form's first field, else (when the keyboard opened it) its first control; one that the pointer opened waits for Tab.
    /// </summary>
    private void FollowScope(IReadOnlyList<SceneObject> roots, World world)
    {
        var scope = roots.Count > 0 ? roots[0] : null;
        var focus = Registry.KeyboardFocus;
        var moved = Registry.FocusMoves != _seenFocusMoves;
        if (scope != _scope)
        {
            var previous = _scope;
            _scope = scope;
            // Focus the new scope can use stays where it is when it was given since the last look (a click, the app
            // opening the search) or lies outside the part that closed (the dictionary's search beside a description).
            if (focus is not null && FocusOrder.IsUsable(focus, roots) &&
                (moved || previous is null || !focus.Owner.Transform.IsChildOf(previous.Transform))) return;
            // A field shows its ring while edited however it got the keyboard; only a control Tab reached tells of a keyboard user.
            var byKeyboard = Registry.FocusVisible && focus is not UiInputField;
            if (previous is not null && focus is not null) _leftFocus[previous] = (focus, byKeyboard);
            Registry.SetKeyboardFocus(null, visible: false);
            if (scope is not null && _leftFocus.Remove(scope, out var left) && FocusOrder.IsUsable(left.Control, roots))
            {
                if (left.Control is UiInputField field) field.Focus();
                else Registry.SetKeyboardFocus(left.Control, left.Visible);
                Registry.FocusVisible = left.Visible;
                Registry.PendingForm = null;
                _pendingFirst = false;
                return;
            }
            Registry.PendingForm = FormIn(roots);
            _pendingFirst = Registry.PendingForm is null && byKeyboard;
        }
        else if (focus is not null && !FocusOrder.IsUsable(focus, roots))
        {
            Registry.SetKeyboardFocus(null, visible: false);
        }
        if (Registry.PendingForm is { IsActiveAndEnabled: true } form && FocusOrder.Contains(roots, form.Owner) && form.FocusFirstField())
            Registry.PendingForm = null;
        if (_pendingFirst && Registry.KeyboardFocus is null && FirstStop(roots, world) is { } first)
        {
            _pendingFirst = false;
            Focus(first);
        }
    }

    /// <summary>The first form in a scope that has a field to use: a screen faded out keeps its form active.</summary>
    private static UiForm? FormIn(IReadOnlyList<SceneObject> roots) =>
        roots.SelectMany(r => r.GetComponentsInChildren<UiForm>())
            .FirstOrDefault(f => f.IsActiveAndEnabled && f.Fields.Any(field => FocusOrder.IsUsable(field, roots)));

    /// <summary>Where the keyboard starts in a scope: the control marked to take the focus first, else the first stop.</summary>
    private UiSelectable? FirstStop(IReadOnlyList<SceneObject> roots, World world)
    {
        var entries = FocusOrder.Reachable(Registry, roots, world.ScreenSize);
        return entries.FirstOrDefault(e => e.Control.FocusedFirst).Control ?? Stops(entries).FirstOrDefault()?.Target;
    }

    private void StepInList(UiSelectable focus, UiFocusList list, IReadOnlyList<SceneObject> roots, InputState input)
    {
        var (back, on) = list.Horizontal ? (Key.Left, Key.Right) : (Key.Up, Key.Down);
        var entries = FocusOrder.Reachable(Registry, roots, _world!.ScreenSize).Where(e => e.List == list).Select(e => e.Control).ToList();
        var at = entries.IndexOf(focus);
        if (at < 0 || entries.Count == 0) return;
        int? to = input.IsKeyDown(back) ? at - 1 : input.IsKeyDown(on) ? at + 1 : input.IsKeyDown(Key.Home) ? 0 : input.IsKeyDown(Key.End) ? entries.Count - 1 : null;
        if (to is not { } index) return;
        foreach (var key in new[] { back, on, Key.Home, Key.End }) input.TakeKey(key);
        Focus(entries[Math.Clamp(index, 0, entries.Count - 1)]);
    }

    /// <summary>The nearest list around a control, which the arrows step through.</summary>
    private static UiFocusList? ListOf(UiSelectable control)
    {
        for (var t = control.Owner.Transform; t is not null; t = t.Parent)
            if (UiLayout.EnabledComponent<UiFocusList>(t.Owner) is { } list) return list;
        return null;
    }

    /// <summary>A Tab stop: one control, or the run of entries of one list, which Tab enters at the entry it left last.</summary>
    private sealed record Stop(List<UiSelectable> Controls, UiFocusList? List)
    {
        public UiSelectable Target => List?.Current is { } current && Controls.Contains(current) ? current : Controls[0];

        public bool Contains(UiSelectable control) => Controls.Contains(control);
    }

    private static List<Stop> Stops(List<FocusOrder.Entry> entries)
    {
        var stops = new List<Stop>();
        foreach (var entry in entries)
        {
            if (entry.List is not null && stops.FirstOrDefault(s => s.List == entry.List) is { } same) same.Controls.Add(entry.Control);
            else stops.Add(new Stop([entry.Control], entry.List));
        }
        return stops;
    }

    /// <summary>Scrolls the lists around a control until it is in view: first its row, then (once the row is laid out) the control itself.</summary>
    private void ScrollIntoView(UiSelectable control)
    {
        for (var t = control.Owner.Transform.Parent; t is not null; t = t.Parent)
        {
            if (UiLayout.EnabledComponent<ScrollList>(t.Owner) is not { } list || t.Owner.Rect is not { } viewport) continue;
            var row = control.Owner.Transform;
            while (row.Parent is not null && row.Parent.Owner != list.StackContainer) row = row.Parent;
            var scale = t.Owner.GetComponentInParent<UiCanvas>()?.Scale ?? 1f;
            foreach (var placed in new[] { row.Owner, control.Owner })
            {
                Registry.EnsureLayout();
                if (placed.Rect is not { } rect) continue;
                var (top, bottom, view) = (rect.Bounds.Top, rect.Bounds.Bottom, viewport.Bounds);
                if (top < view.Top) list.ScrollBy((top - view.Top) / scale);
                else if (bottom > view.Bottom) list.ScrollBy(Math.Min(top - view.Top, bottom - view.Bottom) / scale);
            }
            Registry.EnsureLayout();
        }
    }
}

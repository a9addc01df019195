using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// The controls the keyboard can reach under some roots, in reading order. A control is reachable while the user
/// can see and use it: shown, interactable, focusable, inside the window, under no faded-out group or group that
/// lets the pointer through, and not covered: the pointer at its middle would reach it. Entries of a scroll list
/// count while the list itself is in view and uncovered, since focusing one scrolls it into view. Siblings are read
/// top to bottom and, within a line, left to right; the rows of stacks and lists keep the order they are stacked in.
/// </summary>
internal static class FocusOrder
{
    /// <summary>Below this group alpha a subtree counts as gone.</summary>
    public const float HiddenAlpha = 0.02f;

    public readonly record struct Entry(UiSelectable Control, UiFocusList? List);

    private readonly record struct Walk(UiRegistry Registry, ScreenRect Window, Vector2 ScreenSize, List<Entry> Found);

    public static List<Entry> Reachable(UiRegistry registry, IEnumerable<SceneObject> roots, Vector2 screenSize)
    {
        registry.EnsureLayout();
        var walk = new Walk(registry, new ScreenRect(0, 0, screenSize.X, screenSize.Y), screenSize, new List<Entry>());
        foreach (var root in roots)
            if (!GoneAbove(root)) Collect(walk, root, null, inList: false);
        return walk.Found;
    }

    /// <summary>Whether one control is still reachable, asked every frame for the one that has the focus.</summary>
    public static bool IsReachable(UiRegistry registry, UiSelectable control, IReadOnlyList<SceneObject> roots, Vector2 screenSize)
    {
        if (!IsUsable(control, roots)) return false;
        SceneObject? outermostList = null;
        for (var t = control.Owner.Transform.Parent; t is not null; t = t.Parent)
            if (UiLayout.EnabledComponent<ScrollList>(t.Owner) is not null) outermostList = t.Owner;
        var shownPart = outermostList ?? control.Owner;
        return Shown(shownPart, new ScreenRect(0, 0, screenSize.X, screenSize.Y)) && Uncovered(registry, shownPart, screenSize);
    }

    /// <summary>
    /// Whether a control may keep the focus: it is there and usable in the scope, wherever it is drawn. A panel that
    /// slides in keeps the focus it was given while it is still outside the window.
    /// </summary>
    public static bool IsUsable(UiSelectable control, IReadOnlyList<SceneObject> roots)
    {
        if (control.IsDestroyed || !control.IsInteractable || !control.Focusable || !Contains(roots, control.Owner)) return false;
        for (var t = control.Owner.Transform; t is not null; t = t.Parent)
            if (Gone(t.Owner)) return false;
        return true;
    }

    public static bool Contains(IReadOnlyList<SceneObject> roots, SceneObject obj)
    {
        for (var i = 0; i < roots.Count; i++)
            if (obj.Transform.IsChildOf(roots[i].Transform)) return true;
        return false;
    }

    private static void Collect(in Walk walk, SceneObject obj, UiFocusList? list, bool inList)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyed || Gone(obj)) return;
        var scroll = UiLayout.EnabledComponent<ScrollList>(obj);
        if (scroll is not null && !inList && !(Shown(obj, walk.Window) && Uncovered(walk.Registry, obj, walk.ScreenSize))) return;
        list = UiLayout.EnabledComponent<UiFocusList>(obj) ?? list;
        if (UiLayout.EnabledComponent<UiSelectable>(obj) is { IsInteractable: true, Focusable: true } control &&
            (inList || Shown(obj, walk.Window) && Uncovered(walk.Registry, obj, walk.ScreenSize)))
            walk.Found.Add(new Entry(control, list));
        inList |= scroll is not null;
        foreach (var child in InReadingOrder(obj))
            Collect(walk, child, list, inList);
    }

    /// <summary>Whether the pointer at the middle of what shows of an object would reach it (or something inside it).</summary>
    private static bool Uncovered(UiRegistry registry, SceneObject obj, Vector2 screenSize)
    {
        if (obj.Rect is not { } rect) return true;
        var shown = rect.VisibleBounds.Intersect(new ScreenRect(0, 0, screenSize.X, screenSize.Y));
        return UiHitTester.TopmostAt(registry, shown.Center, screenSize) is { } hit && hit.Transform.IsChildOf(obj.Transform);
    }

    private static bool Shown(SceneObject obj, ScreenRect window) =>
        obj.Rect is not { } rect || rect.VisibleBounds.Intersect(window) is { IsEmpty: false };

    private static bool Gone(SceneObject obj)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { IsDestroyed: false, Enabled: true } group && (group.Alpha <= HiddenAlpha || !group.BlocksPointer))
                return true;
        return false;
    }

    private static bool GoneAbove(SceneObject root)
    {
        for (var t = root.Transform.Parent; t is not null; t = t.Parent)
            if (Gone(t.Owner)) return true;
        return false;
    }

    private static IEnumerable<SceneObject> InReadingOrder(SceneObject obj)
    {
        var children = obj.Transform.Children.Select(c => c.Owner).Where(c => c.ActiveInHierarchy).ToList();
        if (children.Count < 2 || KeepsStackOrder(obj)) return children;
        var parentBounds = obj.Rect?.Bounds ?? default;
        var placed = children.Select(c => (Obj: c, Bounds: c.Rect?.Bounds ?? parentBounds)).OrderBy(c => c.Bounds.Top).ToList();
        var lines = new List<List<(SceneObject Obj, ScreenRect Bounds)>>();
        foreach (var child in placed)
        {
            if (lines.Count > 0 && SameLine(lines[^1][0].Bounds, child.Bounds)) lines[^1].Add(child);
            else lines.Add([child]);
        }
        return lines.SelectMany(line => line.OrderBy(c => c.Bounds.Left).Select(c => c.Obj));
    }

    /// <summary>On one line when each one's vertical middle lies within the other's height.</summary>
    private static bool SameLine(ScreenRect a, ScreenRect b) =>
        a.Center.Y >= b.Top && a.Center.Y <= b.Bottom && b.Center.Y >= a.Top && b.Center.Y <= a.Bottom;

    private static bool KeepsStackOrder(SceneObject obj) =>
        UiLayout.EnabledComponent<VerticalStack>(obj) is not null ||
        UiLayout.EnabledComponent<ScrollList>(obj) is not null ||
        obj.Transform.Parent?.Owner is { } parent && UiLayout.EnabledComponent<ScrollList>(parent) is { } list && list.StackContainer == obj;
}

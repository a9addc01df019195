using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Places every active interface object of a canvas: free rectangles by their anchors, stacked
/// children by their stack or scroll list, fitted heights from content. Writes Bounds and Clip.
/// </summary>
internal static class UiLayout
{
    public static void ArrangeCanvas(UiCanvas canvas, Vector2 screenSize, ITextMeasurer measurer, MeasureStamp stamp)
    {
        var scale = canvas.ComputeScale(screenSize);
        canvas.Scale = scale;
        var screen = new ScreenRect(0, 0, screenSize.X, screenSize.Y);
        Place(canvas.Owner, screen, screen, new Pass(scale, measurer, stamp));
    }

    /// <summary>One layout of one canvas; Stamp tells which earlier measurements still hold.</summary>
    private readonly record struct Pass(float Scale, ITextMeasurer Measurer, MeasureStamp Stamp);

    /// <summary>A band of screen rows: the viewport of a long scroll list with a margin above and below.</summary>
    private readonly record struct Window(float Top, float Bottom)
    {
        public bool Holds(float top, float height) => top + height >= Top && top <= Bottom;
    }

    /// <summary>Places obj in rect; inside a window, stacks below it place only the rows within the window.</summary>
    private static void Place(SceneObject obj, ScreenRect rect, ScreenRect clip, Pass pass, Window? window = null)
    {
        if (obj.Rect is { } uiRect)
        {
            uiRect.Bounds = rect;
            uiRect.Clip = clip;
        }
        var childClip = ClipsChildren(obj) ? clip.Intersect(rect) : clip;
        if (EnabledComponent<ScrollList>(obj) is { } list)
            ArrangeScrollList(list, rect, childClip, pass);
        else if (EnabledComponent<VerticalStack>(obj) is { } stack)
        {
            stack.ContentHeight = Stack(obj, rect, stack.Settings, 0, childClip, pass, window, out var rows) / pass.Scale;
            stack.LaidOut = rows;
        }
        else
            foreach (var child in ActiveChildren(obj))
                Place(child, ArrangeFree(child, rect, pass), childClip, pass);
    }

    /// <summary>The children of obj that drawing and hit tests visit: all, or of a stack in a long scroll list those laid out.</summary>
    public static (int From, int To) ChildrenToVisit(SceneObject obj)
    {
        if (EnabledComponent<ScrollList>(obj) is { } own && own.StackContainer == obj) return own.LaidOut.ToVisit(obj);
        if (obj.Transform.Parent?.Owner is { } parent && EnabledComponent<ScrollList>(parent) is { } list && list.StackContainer == obj)
            return list.LaidOut.ToVisit(obj);
        if (EnabledComponent<VerticalStack>(obj) is { } stack) return stack.LaidOut.ToVisit(obj);
        return (0, obj.Transform.Children.Count);
    }

    public static bool ClipsChildren(SceneObject obj) =>
        EnabledComponent<UiMask>(obj) is not null || EnabledComponent<ScrollList>(obj) is not null;

    private static void ArrangeScrollList(ScrollList list, ScreenRect viewport, ScreenRect clip, Pass pass)
    {
        var container = list.StackContainer;
        if (container == list.Owner && EnabledComponent<VirtualList>(container) is { } virtualList)
        {
            ArrangeVirtualList(list, virtualList, viewport, clip, pass);
            return;
        }
        var settings = list.Settings;
        var measured = list.MeasuredRows;
        var contentHeight = MeasureStack(container, viewport.Width, settings, pass, measured);
        var offset = list.ApplyLayout(contentHeight / pass.Scale, viewport.Height / pass.Scale) * pass.Scale;
        var margin = viewport.Height * ScrollList.LaidOutMarginShare;
        Window? window = contentHeight > viewport.Height * ScrollList.FullyLaidOutViewports
            ? new Window(viewport.Top - margin, viewport.Bottom + margin)
            : null;
        if (container == list.Owner)
        {
            Stack(container, viewport, settings, offset, clip, pass, window, out var rows, measured);
            list.LaidOut = rows;
        }
        else
            PlaceContent(list, container, viewport, offset, contentHeight, clip, pass, window);
        // Kept rows would hold on to objects that may be destroyed before the next layout.
        measured.Clear();
    }

    /// <summary>
    /// A virtual list: the content is as high as a row per item, the items in the viewport are bound to
    /// the rows, and each row is placed where its item lies.
    /// </summary>
    private static void ArrangeVirtualList(ScrollList list, VirtualList rows, ScreenRect viewport, ScreenRect clip, Pass pass)
    {
        var scale = pass.Scale;
        var settings = list.Settings;
        var count = rows.ItemCount;
        var rowHeight = rows.MeasureRowHeight();
        var pitch = Math.Max(rowHeight + settings.Spacing, 1f);
        var content = settings.Padding.Vertical + (count == 0 ? 0 : count * pitch - settings.Spacing);
        var offset = list.ApplyLayout(content, viewport.Height / scale);
        var first = Math.Clamp((int)((offset - settings.Padding.Top) / pitch), 0, count);
        var last = Math.Min(count, (int)MathF.Ceiling((offset + viewport.Height / scale - settings.Padding.Top) / pitch));
        rows.BindRows(first, Math.Max(0, last - first));
        var inner = ScreenRect.FromEdges(viewport.Left + settings.Padding.Left * scale, viewport.Top,
            viewport.Right - settings.Padding.Right * scale, viewport.Bottom);
        for (var k = 0; k < rows.BoundRows; k++)
        {
            var row = rows.Rows[k];
            var (x, width) = StackedColumn(row.Rect, inner, settings.ControlChildWidth, pass);
            var y = viewport.Top + (settings.Padding.Top + (first + k) * pitch - offset) * scale;
            Place(row, new ScreenRect(x, y, width, rowHeight * scale), clip, pass);
        }
        list.LaidOut = LaidOutRows.All;
    }

    /// <summary>Places a list's own children: the content stacked, moved up by offset pixels, the others free.</summary>
    private static void PlaceContent(ScrollList list, SceneObject container, ScreenRect viewport, float offset, float contentHeight, ScreenRect clip,
        Pass pass, Window? window)
    {
        list.LaidOut = LaidOutRows.All;
        foreach (var child in ActiveChildren(list.Owner))
        {
            if (child != container)
            {
                Place(child, ArrangeFree(child, viewport, pass), clip, pass);
                continue;
            }
            var contentRect = new ScreenRect(viewport.X, viewport.Y - offset, viewport.Width, contentHeight);
            if (container.Rect is { } contentUiRect)
            {
                contentUiRect.Bounds = contentRect;
                contentUiRect.Clip = clip;
            }
            Stack(container, contentRect, list.Settings, 0, clip, pass, window, out var rows, list.MeasuredRows);
            list.LaidOut = rows;
        }
    }

    /// <summary>
    /// Stacks the active children from the top, moved up by offset pixels; returns the content height in
    /// pixels. In a window, a child outside it gets its own rectangle but nothing inside it is placed.
    /// With the rows just measured, only those are visited, and a row keeps its height where its width is
    /// the one it was measured at.
    /// </summary>
    private static float Stack(SceneObject container, ScreenRect rect, StackSettings settings, float offset, ScreenRect clip, Pass pass,
        Window? window, out LaidOutRows laidOut, List<StackRow>? measured = null)
    {
        var scale = pass.Scale;
        var inner = ScreenRect.FromEdges(rect.Left + settings.Padding.Left * scale, rect.Top, rect.Right - settings.Padding.Right * scale, rect.Bottom);
        var y = rect.Top + settings.Padding.Top * scale - offset;
        var count = 0;
        var first = -1;
        var last = -1;
        var children = container.Transform.Children;
        var candidates = measured?.Count ?? children.Count;
        for (var r = 0; r < candidates; r++)
        {
            StackRow? row = measured is null ? null : measured[r];
            var i = row?.Index ?? r;
            var child = row?.Child ?? children[i].Owner;
            if (row is null && child is not { ActiveSelf: true, IsDestroyed: false }) continue;
            var childRect = row is { } known ? known.Rect : child.Rect;
            if (count++ > 0) y += settings.Spacing * scale;
            var (x, width) = StackedColumn(childRect, inner, settings.ControlChildWidth, pass);
            var height = row is { } kept && kept.Width == width ? kept.Height : StackedHeight(child, width, pass);
            var placed = new ScreenRect(x, y, width, height);
            if (window is not { } band || band.Holds(y, height))
            {
                if (first < 0) first = i;
                last = i;
                Place(child, placed, clip, pass, window);
            }
            else if (childRect is not null)
            {
                childRect.Bounds = placed;
                childRect.Clip = clip;
            }
            y += height;
        }
        laidOut = window is null ? LaidOutRows.All : new LaidOutRows(container, Math.Max(first, 0), last + 1);
        return y + offset - rect.Top + settings.Padding.Bottom * scale;
    }

    /// <summary>The content height in pixels of the active children stacked at a width; with rows given, each active child's measure is kept there.</summary>
    private static float MeasureStack(SceneObject container, float widthPixels, StackSettings settings, Pass pass, List<StackRow>? rows = null)
    {
        var scale = pass.Scale;
        var inner = new ScreenRect(0, 0, Math.Max(0, widthPixels - settings.Padding.Horizontal * scale), 0);
        var total = settings.Padding.Vertical * scale;
        var count = 0;
        var children = container.Transform.Children;
        rows?.Clear();
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].Owner is not { ActiveSelf: true, IsDestroyed: false } child) continue;
            if (count++ > 0) total += settings.Spacing * scale;
            var rect = child.Rect;
            var width = StackedColumn(rect, inner, settings.ControlChildWidth, pass).Width;
            var height = StackedHeight(child, width, pass);
            rows?.Add(new StackRow(i, child, rect, width, height));
            total += height;
        }
        return total;
    }

    private static (float X, float Width) StackedColumn(UiRect? childRect, ScreenRect inner, bool controlWidth, Pass pass)
    {
        if (controlWidth || childRect is not { } rect) return (inner.X, inner.Width);
        var placed = rect.Arrange(inner, pass.Scale);
        return (placed.X, placed.Width);
    }

    /// <summary>
    /// In a stack a child is as high as its fitted content, else its SizeDelta.Y. A height measured
    /// before at the same width and scale is kept while nothing in the child has changed since, so a
    /// long list measures only the rows that changed.
    /// </summary>
    private static float StackedHeight(SceneObject child, float widthPixels, Pass pass)
    {
        var rect = child.Rect;
        if (rect?.Measured is var (stamp, width, scale, known) && width == widthPixels && scale == pass.Scale &&
            stamp.StillHolds(pass.Stamp, rect.ChangedInGeneration))
            return known;
        var height = FittedHeight(child, widthPixels, pass) ?? (rect?.SizeDelta.Y ?? 0) * pass.Scale;
        if (rect is not null) rect.Measured = (pass.Stamp, widthPixels, pass.Scale, height);
        return height;
    }

    private static ScreenRect ArrangeFree(SceneObject child, ScreenRect parent, Pass pass)
    {
        if (child.Rect is not { } rect) return parent;
        var placed = rect.Arrange(parent, pass.Scale);
        return FittedHeight(child, placed.Width, pass) is { } height ? rect.Arrange(parent, pass.Scale, height) : placed;
    }

    private static float? FittedHeight(SceneObject obj, float widthPixels, Pass pass)
    {
        if (EnabledComponent<ScrollList>(obj) is not null) return null;
        if (EnabledComponent<VerticalStack>(obj) is { FitHeight: true } stack)
            return MeasureStack(obj, widthPixels, stack.Settings, pass);
        if (EnabledComponent<TextLabel>(obj) is { FitHeight: true } label)
            return label.PreferredHeight(widthPixels, pass.Scale, pass.Measurer);
        return null;
    }

    private static IEnumerable<SceneObject> ActiveChildren(SceneObject obj)
    {
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (children[i].Owner is { ActiveSelf: true, IsDestroyed: false } child)
                yield return child;
    }

    internal static T? EnabledComponent<T>(SceneObject obj) where T : Behaviour
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T { Enabled: true, IsDestroyed: false } match) return match;
        return null;
    }
}

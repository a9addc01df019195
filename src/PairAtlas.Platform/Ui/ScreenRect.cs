/*
 * Stores a corner and a size, and derives edges, hit tests and new rectangles from them. Intersect
 * and Inset build their result through FromEdges, which never yields a negative size; the
 * constructor and Expand do not check.
 */
using System.Numerics;

namespace PairAtlas.Platform.Ui;

/// <summary>A rectangle in window pixels with y growing downwards, as the interface is laid out and drawn.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public static readonly ScreenRect Empty = new(0, 0, 0, 0);

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>
    /// Crossed edges collapse to zero size but keep left and top: left 10 and right 4 give X 10,
    /// Width 0.
    /// </summary>
    public static ScreenRect FromEdges(float left, float top, float right, float bottom) =>
        new(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));

    /// <summary>Left and top edges inside, right and bottom outside, so neighbours never both claim a pixel.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Left && point.X < Right && point.Y >= Top && point.Y < Bottom;

    /// <summary>
    /// Touching edges do not overlap. The IsEmpty tests matter because a zero-width rectangle
    /// inside another would pass the edge comparisons.
    /// </summary>
    public bool Overlaps(ScreenRect other) =>
        !IsEmpty && !other.IsEmpty && Left < other.Right && other.Left < Right && Top < other.Bottom && other.Top < Bottom;

    /// <summary>
    /// Disjoint rectangles give an empty result that need not equal Empty, so test IsEmpty.
    /// </summary>
    public ScreenRect Intersect(ScreenRect other) =>
        FromEdges(Math.Max(Left, other.Left), Math.Max(Top, other.Top), Math.Min(Right, other.Right), Math.Min(Bottom, other.Bottom));

    public ScreenRect Inset(float left, float top, float right, float bottom) =>
        FromEdges(Left + left, Top + top, Right - right, Bottom - bottom);

    public ScreenRect Offset(float dx, float dy) => this with { X = X + dx, Y = Y + dy };

    /// <summary>
    /// A negative amount shrinks and can turn the size negative: Width 10 with -6 gives -2.
    /// </summary>
    public ScreenRect Expand(float pixels) => new(X - pixels, Y - pixels, Width + 2 * pixels, Height + 2 * pixels);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##}×{Height:0.##})";
}

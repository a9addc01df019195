using System.Numerics;

namespace PairAtlas.Sheet;

/// <summary>A rectangle in a picture's pixels, x from the left and y from the top.</summary>
public readonly record struct SheetBox(Vector2 Min, Vector2 Max)
{
    public Vector2 Size => Max - Min;
    public Vector2 Centre => (Min + Max) * 0.5f;

    public static SheetBox Around(Vector2 centre, Vector2 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    public bool Overlaps(SheetBox other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    public bool Within(Vector2 size) => Min.X >= 0 && Min.Y >= 0 && Max.X <= size.X && Max.Y <= size.Y;

    /// <summary>The point of the box nearest to p (p itself when inside).</summary>
    public Vector2 Nearest(Vector2 p) => Vector2.Clamp(p, Min, Max);
}

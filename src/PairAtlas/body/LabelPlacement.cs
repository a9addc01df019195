using System.Numerics;

namespace PairAtlas.Body;

/// <summary>
/// Puts small labels beside points on the screen without overlap: in the order given (the most wanted first),
/// each label takes the first of four spots round its point (right, left, above, below) that stays inside the
/// area and clear of every label placed before it and of every point's dot; a label with no free spot gives way.
/// All values are in one pixel space with y growing downwards.
/// </summary>
public static class LabelPlacement
{
    /// <summary>From a point's centre to the near edge of its label.</summary>
    public const float Gap = 9f;

    /// <summary>Half the side of the square round each point that no label may cover.</summary>
    public const float DotRadius = 5f;

    public readonly record struct Wanted(Vector2 Point, Vector2 Size);

    public readonly record struct Box(Vector2 Min, Vector2 Size)
    {
        public Vector2 Max => Min + Size;

        public bool Overlaps(Box other) =>
            Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

        public bool Inside(Box area) => Min.X >= area.Min.X && Min.Y >= area.Min.Y && Max.X <= area.Max.X && Max.Y <= area.Max.Y;
    }

    /// <summary>The top-left corner of each label, or null where it gave way; in the order asked.</summary>
    public static Vector2?[] Place(IReadOnlyList<Wanted> labels, Box area)
    {
        var dots = labels.Select(l => new Box(l.Point - new Vector2(DotRadius), new Vector2(2 * DotRadius))).ToArray();
        var placed = new List<Box>();
        var result = new Vector2?[labels.Count];
        for (var i = 0; i < labels.Count; i++)
        {
            foreach (var spot in Spots(labels[i]))
            {
                if (!spot.Inside(area) || placed.Any(spot.Overlaps) || dots.Any(spot.Overlaps)) continue;
                placed.Add(spot);
                result[i] = spot.Min;
                break;
            }
        }
        return result;
    }

    private static IEnumerable<Box> Spots(Wanted label)
    {
        var (p, size) = (label.Point, label.Size);
        yield return new Box(new Vector2(p.X + Gap, p.Y - size.Y / 2), size);
        yield return new Box(new Vector2(p.X - Gap - size.X, p.Y - size.Y / 2), size);
        yield return new Box(new Vector2(p.X - size.X / 2, p.Y - Gap - size.Y), size);
        yield return new Box(new Vector2(p.X - size.X / 2, p.Y + Gap), size);
    }
}

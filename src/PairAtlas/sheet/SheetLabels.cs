using System.Collections.Immutable;
using System.Numerics;

namespace PairAtlas.Sheet;

/// <summary>
/// Puts each mark's code beside it, in order: the first place round the mark, ever farther out, where the
/// label stays in the picture and covers no other label and no mark. Where none is free, the nearest place
/// in the picture is taken.
/// </summary>
internal static class SheetLabels
{
    private static readonly ImmutableArray<Vector2> Directions =
    [
        new(1, 0), new(-1, 0), new(0, -1), new(0, 1),
        Vector2.Normalize(new(1, -1)), Vector2.Normalize(new(1, 1)), Vector2.Normalize(new(-1, -1)), Vector2.Normalize(new(-1, 1)),
    ];

    private const int Rings = 5;

    /// <summary>A label's width for a code: room for each character of a bold face and a margin, in label heights.</summary>
    public static Vector2 SizeOf(string code, float height) => new(height * (0.5f + 0.5f * code.Length), height);

    public static IReadOnlyList<SheetMark> Place(IReadOnlyList<(string Code, bool IsPoint, Vector2 At, bool Labelled)> marks, Vector2 picture, float labelHeight, float markRadius)
    {
        var discs = marks.Select(m => SheetBox.Around(m.At, new Vector2(markRadius * 2f))).ToList();
        var taken = new List<SheetBox>();
        var placed = new List<SheetMark>();
        for (var i = 0; i < marks.Count; i++)
        {
            var mark = marks[i];
            SheetBox? label = null;
            if (mark.Labelled)
            {
                var size = SizeOf(mark.Code, labelHeight);
                var others = discs.Where((_, k) => k != i).ToList();
                label = Candidates(mark.At, size, markRadius, labelHeight)
                    .Where(box => box.Within(picture) && !taken.Any(box.Overlaps) && !others.Any(box.Overlaps))
                    .Cast<SheetBox?>().FirstOrDefault() ?? Inside(Candidates(mark.At, size, markRadius, labelHeight).First(), picture);
                taken.Add(label.Value);
            }
            placed.Add(new SheetMark(mark.Code, mark.IsPoint, mark.At, label));
        }
        return placed;
    }

    private static IEnumerable<SheetBox> Candidates(Vector2 at, Vector2 size, float markRadius, float labelHeight)
    {
        for (var ring = 0; ring < Rings; ring++)
        {
            var gap = markRadius * 1.3f + ring * labelHeight;
            foreach (var direction in Directions)
                yield return SheetBox.Around(at + direction * gap + direction * (size * 0.5f), size);
        }
    }

    private static SheetBox Inside(SheetBox box, Vector2 picture)
    {
        var shift = Vector2.Max(Vector2.Zero, -box.Min) - Vector2.Max(Vector2.Zero, box.Max - picture);
        return new SheetBox(box.Min + shift, box.Max + shift);
    }
}

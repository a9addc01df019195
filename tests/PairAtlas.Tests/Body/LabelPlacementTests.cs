/*
 * Checks LabelPlacement.Place, which takes wanted labels (a point and a size) in order of asking
 * and returns a corner per label, or null where the label gave way. The hand-made layouts fix the
 * side chosen for each point, with Sides turning the corners into a string of letters. The crowd
 * test uses many pseudo-random points and checks general rules instead of exact places. Both tests
 * rebuild the boxes from the returned corners and the shared Size, so the label size asked for and
 * the size checked stay the same.
 */
using System.Numerics;
using PairAtlas.Body;

namespace PairAtlas.Tests.Body;

/// <summary>The greedy placement of the marker code labels, on small hand-made layouts.</summary>
public class LabelPlacementTests
{
    private static readonly Vector2 Size = new(40, 18);
    private static readonly LabelPlacement.Box Window = new(Vector2.Zero, new Vector2(400, 300));

    private static LabelPlacement.Wanted At(float x, float y) => new(new Vector2(x, y), Size);

    /// <summary>Where each label went: R(ight), L(eft), A(bove), B(elow) of its point, or - where it gave way.</summary>
    private static string Sides(IReadOnlyList<LabelPlacement.Wanted> labels, Vector2?[] corners) =>
        string.Concat(labels.Zip(corners, (label, corner) => corner switch
        {
            null => '-',
            { } c when c.X > label.Point.X => 'R',
            { } c when c.X + Size.X < label.Point.X => 'L',
            { } c when c.Y + Size.Y < label.Point.Y => 'A',
            _ => 'B',
        }));

    /// <summary>
    /// Points are flat x, y pairs in order of asking, and the string holds one letter per point in
    /// that order. In "LR" the first label, 40 wide, would reach from just past x = 100 to beyond
    /// 140 and cover the second dot, so it goes left. In the column, labels on one side stand 8
    /// apart but are 18 high: the third, 16 below the first, would overlap it, while the fourth, 24
    /// below, does not.
    /// </summary>
    public static TheoryData<string, float[], string> Layouts => new()
    {
        { "far apart, each on its right", [50, 50, 200, 50, 50, 200], "RRR" },
        { "a neighbour's dot on the right sends the first label to the left", [100, 100, 140, 100], "LR" },
        { "dots on both sides send it above", [100, 100, 140, 100, 60, 100], "ARL" },
        { "at the window's right edge, to the left", [390, 100], "L" },
        { "in the very corner nothing fits, so it gives way", [395, 5], "-" },
        { "a column of close points: the third finds no free spot, the fourth clears the first", [100, 100, 100, 108, 100, 116, 100, 124], "RL-R" },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Labels_TakeTheFirstFreeSpot_AndGiveWayWhenNoneIsFree(string layout, float[] points, string expected)
    {
        var labels = points.Chunk(2).Select(p => At(p[0], p[1])).ToList();
        var corners = LabelPlacement.Place(labels, Window);

        Assert.True(expected == Sides(labels, corners), $"{layout}: {Sides(labels, corners)}");
        // OfType drops the nulls, so i and j below count placed labels and not the positions in
        // the layout.
        var boxes = corners.OfType<Vector2>().Select(c => new LabelPlacement.Box(c, Size)).ToList();
        Assert.All(boxes, b => Assert.True(b.Inside(Window), $"{layout}: {b} leaves the window"));
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{layout}: labels {i} and {j} overlap");
        // The dot is taken as the square around its point, and labels that gave way keep their
        // dots clear too.
        foreach (var box in boxes)
            Assert.All(labels, l => Assert.False(box.Overlaps(new LabelPlacement.Box(l.Point - new Vector2(LabelPlacement.DotRadius), new Vector2(2 * LabelPlacement.DotRadius))),
                $"{layout}: a label covers the dot at {l.Point}"));
    }

    [Fact]
    public void ACrowd_HasNoTwoLabelsOverlapping_AndTheFirstAskedAlwaysPlaced()
    {
        // The fixed seed gives the same crowd on each run of a given runtime.
        var random = new Random(3);
        var labels = Enumerable.Range(0, 120).Select(_ => At(random.NextSingle() * 400, random.NextSingle() * 300)).ToList();
        var corners = LabelPlacement.Place(labels, Window);
        var boxes = corners.OfType<Vector2>().Select(c => new LabelPlacement.Box(c, Size)).ToList();

        Assert.NotNull(corners[0]);
        // The upper bound of 119 out of 120 demands that at least one label gave way, and the
        // lower bound keeps the pairwise checks below from passing on an almost empty result.
        Assert.InRange(boxes.Count, 15, 119);
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Overlaps(boxes[j]));
        // Each placed label touches its own point's neighbourhood: no more than the gap and its size away.
        Assert.All(labels.Zip(corners).Where(p => p.Second is not null), p =>
            Assert.True(Vector2.Distance(p.First.Point, Vector2.Clamp(p.First.Point, p.Second!.Value, p.Second.Value + Size)) <= LabelPlacement.Gap + 0.01f));
    }
}

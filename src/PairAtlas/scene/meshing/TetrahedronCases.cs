using System.Collections.Immutable;

namespace PairAtlas.Scene.Meshing;

/// <summary>
/// Marching-tetrahedra tables for a cube split into six tetrahedra around its main diagonal. Every face of
/// the cube is cut along the diagonal that joins its lowest and highest corner, so neighbouring cubes agree
/// and the surface comes out closed and manifold. Corners are bit masks: x = 1, y = 2, z = 4.
/// </summary>
internal static class TetrahedronCases
{
    /// <summary>The four corners of each tetrahedron: 0, one axis, two axes, 7.</summary>
    public static readonly ImmutableArray<ImmutableArray<int>> Tetrahedra =
    [
        [0, 1, 3, 7], [0, 1, 5, 7], [0, 2, 3, 7], [0, 2, 6, 7], [0, 4, 5, 7], [0, 4, 6, 7],
    ];

    /// <summary>
    /// Per tetrahedron and per inside-mask of its four corners: triangles as corner pairs (edges), three
    /// edges per triangle, wound so that the cross product of (b − a, c − a) points out of the solid.
    /// </summary>
    public static readonly ImmutableArray<ImmutableArray<ImmutableArray<(int From, int To)>>> Triangles =
        [.. Tetrahedra.Select(tet => Enumerable.Range(0, 16).Select(mask => BuildCase(tet, mask)).ToImmutableArray())];

    private static ImmutableArray<(int From, int To)> BuildCase(ImmutableArray<int> tet, int mask)
    {
        var inside = Enumerable.Range(0, 4).Where(i => (mask & (1 << i)) != 0).ToArray();
        var outside = Enumerable.Range(0, 4).Where(i => (mask & (1 << i)) == 0).ToArray();
        var result = new List<(int, int)>();
        if (inside.Length is 1 or 3)
        {
            var (single, others) = inside.Length == 1 ? (inside[0], outside) : (outside[0], inside);
            AddOriented(result, tet, [Edge(tet, single, others[0]), Edge(tet, single, others[1]), Edge(tet, single, others[2])]);
        }
        else if (inside.Length == 2)
        {
            var q0 = Edge(tet, inside[0], outside[0]);
            var q1 = Edge(tet, inside[0], outside[1]);
            var q2 = Edge(tet, inside[1], outside[1]);
            var q3 = Edge(tet, inside[1], outside[0]);
            AddOriented(result, tet, [q0, q1, q2]);
            AddOriented(result, tet, [q0, q2, q3]);
        }
        return [.. result];

        // The midpoints of the cut edges lie on the zero set of the linear function that is −1 inside and
        // +1 outside; the real crossings only slide along the same edges, so the winding found here holds.
        void AddOriented(List<(int, int)> list, ImmutableArray<int> corners, (int, int)[] triangle)
        {
            var a = Midpoint(triangle[0]);
            var b = Midpoint(triangle[1]);
            var c = Midpoint(triangle[2]);
            var normal = Cross(Sub(b, a), Sub(c, a));
            var outsideCorner = Corner(corners[outside[0]]);
            if (Dot(normal, Sub(outsideCorner, a)) < 0) (triangle[1], triangle[2]) = (triangle[2], triangle[1]);
            list.AddRange(triangle);
        }
    }

    private static (int, int) Edge(ImmutableArray<int> tet, int i, int j) => tet[i] < tet[j] ? (tet[i], tet[j]) : (tet[j], tet[i]);

    private static (double, double, double) Corner(int c) => (c & 1, (c >> 1) & 1, (c >> 2) & 1);

    private static (double, double, double) Midpoint((int From, int To) e)
    {
        var a = Corner(e.From);
        var b = Corner(e.To);
        return ((a.Item1 + b.Item1) / 2, (a.Item2 + b.Item2) / 2, (a.Item3 + b.Item3) / 2);
    }

    private static (double, double, double) Sub((double, double, double) a, (double, double, double) b) =>
        (a.Item1 - b.Item1, a.Item2 - b.Item2, a.Item3 - b.Item3);

    private static (double, double, double) Cross((double, double, double) a, (double, double, double) b) =>
        (a.Item2 * b.Item3 - a.Item3 * b.Item2, a.Item3 * b.Item1 - a.Item1 * b.Item3, a.Item1 * b.Item2 - a.Item2 * b.Item1);

    private static double Dot((double, double, double) a, (double, double, double) b) =>
        a.Item1 * b.Item1 + a.Item2 * b.Item2 + a.Item3 * b.Item3;
}

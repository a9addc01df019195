using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The skin as a graph for finding short paths over it: the vertices of a figure's mesh joined by its
/// edges, plus short hops across the gaps between parts that face each other (between the feet, from the
/// hanging arm to the flank), which cost more than skin of the same length so a path takes one only where
/// it saves a long way round. A path over the graph never passes through the body.
/// </summary>
public sealed class SkinGraph
{
    /// <summary>Longest hop across a gap, and how much dearer than skin a unit of it is.</summary>
    public const float GapReach = 12f;
    public const float GapCost = 1.6f;

    /// <summary>
    /// Skin where the normal turns sharply from one vertex to the next (the ridge of the nose, a knuckle)
    /// costs more, so a path goes round such a ridge where a gentler way is not much longer.
    /// </summary>
    public const float RidgeCost = 5f;

    /// <summary>Both ends of a hop must face along it at least this much (the cosine of 55°).</summary>
    private const float GapFacing = 0.57f;

    /// <summary>Vertices closer than this are the same point of the skin.</summary>
    private const float WeldDistance = 0.01f;

    private readonly Vector3[] _points;
    private readonly Vector3[] _normals;
    private readonly int[] _firstEdge;
    private readonly int[] _edgeTo;
    private readonly float[] _edgeCost;

    private SkinGraph(Vector3[] points, Vector3[] normals, List<(int To, float Cost)>[] edges)
    {
        _points = points;
        _normals = normals;
        _firstEdge = new int[points.Length + 1];
        for (var i = 0; i < points.Length; i++) _firstEdge[i + 1] = _firstEdge[i] + edges[i].Count;
        _edgeTo = new int[_firstEdge[^1]];
        _edgeCost = new float[_firstEdge[^1]];
        for (var i = 0; i < points.Length; i++)
            for (var k = 0; k < edges[i].Count; k++)
                (_edgeTo[_firstEdge[i] + k], _edgeCost[_firstEdge[i] + k]) = edges[i][k];
    }

    public int VertexCount => _points.Length;

    public static SkinGraph FromMesh(Mesh mesh)
    {
        var (points, normals, remap) = Weld(mesh);
        var edges = new List<(int To, float Cost)>[points.Length];
        for (var i = 0; i < edges.Length; i++) edges[i] = new List<(int, float)>(8);
        var known = new HashSet<long>();
        void Join(int a, int b, float cost)
        {
            if (a == b || !known.Add(Key(a, b))) return;
            edges[a].Add((b, cost));
            edges[b].Add((a, cost));
        }
        for (var t = 0; t + 2 < mesh.Indices.Length; t += 3)
            for (var k = 0; k < 3; k++)
            {
                var (a, b) = (remap[mesh.Indices[t + k]], remap[mesh.Indices[t + (k + 1) % 3]]);
                Join(a, b, Vector3.Distance(points[a], points[b]) * (1f + RidgeCost * (1f - Vector3.Dot(normals[a], normals[b]))));
            }
        foreach (var (a, b) in FacingPairs(points, normals))
            Join(a, b, Vector3.Distance(points[a], points[b]) * GapCost);
        return new SkinGraph(points, normals, edges);
    }

    private static long Key(int a, int b) => a < b ? ((long)a << 32) | (uint)b : ((long)b << 32) | (uint)a;

    private static (Vector3[] Points, Vector3[] Normals, int[] Remap) Weld(Mesh mesh)
    {
        var remap = new int[mesh.Vertices.Length];
        var byPlace = new Dictionary<(int, int, int), int>();
        var points = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var v = mesh.Vertices[i];
            var key = ((int)MathF.Round(v.X / WeldDistance), (int)MathF.Round(v.Y / WeldDistance), (int)MathF.Round(v.Z / WeldDistance));
            if (!byPlace.TryGetValue(key, out var index))
            {
                index = points.Count;
                byPlace[key] = index;
                points.Add(v);
                normals.Add(i < mesh.Normals.Length ? Vector3.Normalize(mesh.Normals[i]) : Vector3.UnitY);
            }
            remap[i] = index;
        }
        return (points.ToArray(), normals.ToArray(), remap);
    }

    /// <summary>Vertex pairs within reach whose normals face each other along the line between them: the two sides of a gap.</summary>
    private static IEnumerable<(int A, int B)> FacingPairs(Vector3[] points, Vector3[] normals)
    {
        var cells = new Dictionary<(int, int, int), List<int>>();
        (int, int, int) CellOf(Vector3 p) => ((int)MathF.Floor(p.X / GapReach), (int)MathF.Floor(p.Y / GapReach), (int)MathF.Floor(p.Z / GapReach));
        for (var i = 0; i < points.Length; i++)
        {
            var cell = CellOf(points[i]);
            if (!cells.TryGetValue(cell, out var list)) cells[cell] = list = new List<int>();
            list.Add(i);
        }
        for (var a = 0; a < points.Length; a++)
        {
            var (cx, cy, cz) = CellOf(points[a]);
            for (var dx = -1; dx <= 1; dx++)
                for (var dy = -1; dy <= 1; dy++)
                    for (var dz = -1; dz <= 1; dz++)
                    {
                        if (!cells.TryGetValue((cx + dx, cy + dy, cz + dz), out var near)) continue;
                        foreach (var b in near)
                        {
                            if (b <= a) continue;
                            var d = points[b] - points[a];
                            var length = d.Length();
                            if (length > GapReach || length < 1e-4f) continue;
                            d /= length;
                            if (Vector3.Dot(normals[a], d) > GapFacing && Vector3.Dot(normals[b], -d) > GapFacing) yield return (a, b);
                        }
                    }
        }
    }

    /// <summary>
    /// The vertex nearest to a skin point among those facing the same way, so a point on the inner wrist
    /// does not start from the thigh beside it.
    /// </summary>
    public int Nearest(Vector3 point, Vector3 normal)
    {
        var best = -1;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _points.Length; i++)
        {
            var distance = Vector3.DistanceSquared(_points[i], point);
            if (distance >= bestDistance || Vector3.Dot(_normals[i], normal) < 0.2f) continue;
            best = i;
            bestDistance = distance;
        }
        return best >= 0 ? best : NearestAny(point);
    }

    private int NearestAny(Vector3 point)
    {
        var best = 0;
        for (var i = 1; i < _points.Length; i++)
            if (Vector3.DistanceSquared(_points[i], point) < Vector3.DistanceSquared(_points[best], point)) best = i;
        return best;
    }

    /// <summary>The cheapest chain of skin points from one vertex to another (A*, the straight distance as the estimate); both ends included.</summary>
    public List<Vector3> Path(int from, int to)
    {
        var cost = new float[_points.Length];
        Array.Fill(cost, float.PositiveInfinity);
        var previous = new int[_points.Length];
        Array.Fill(previous, -1);
        var open = new PriorityQueue<int, float>();
        cost[from] = 0f;
        open.Enqueue(from, Vector3.Distance(_points[from], _points[to]));
        var done = new bool[_points.Length];
        while (open.TryDequeue(out var at, out _))
        {
            if (at == to) break;
            if (done[at]) continue;
            done[at] = true;
            for (var e = _firstEdge[at]; e < _firstEdge[at + 1]; e++)
            {
                var next = _edgeTo[e];
                var reached = cost[at] + _edgeCost[e];
                if (reached >= cost[next]) continue;
                cost[next] = reached;
                previous[next] = at;
                open.Enqueue(next, reached + Vector3.Distance(_points[next], _points[to]));
            }
        }
        var path = new List<Vector3>();
        if (from != to && previous[to] < 0) return [_points[from], _points[to]];
        for (var v = to; v >= 0; v = v == from ? -1 : previous[v]) path.Add(_points[v]);
        path.Reverse();
        return path;
    }
}

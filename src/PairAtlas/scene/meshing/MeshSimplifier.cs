using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>
/// Reduces a closed manifold triangle mesh by collapsing edges in order of quadric error, so that flat
/// stretches lose triangles and fine curved detail keeps its own. A collapse is refused when it would
/// pinch the surface (the link condition) or turn a triangle over, which keeps the mesh closed and manifold.
/// Runs on one thread in a fixed order: the same input always gives the same output.
/// </summary>
internal sealed class MeshSimplifier
{
    private const float MinimumFacingAfterMove = 0.2f;
    // Weight of the edge length (to the fourth, like the area-weighted error) in the collapse order, so
    // flat stretches end up with even triangles instead of slivers.
    private const double LengthWeight = 0.001;
    private readonly List<Vector3> _positions;
    private readonly int[] _triangles;
    private readonly bool[] _triangleAlive;
    private readonly List<int>[] _vertexTriangles;
    private readonly Quadric[] _quadrics;
    private readonly int[] _stamp;
    private readonly bool[] _vertexAlive;
    private readonly PriorityQueue<QueuedEdge, (double Cost, long Order)> _queue;
    // The queue is never let grow past its first size: once full, the edges gone stale are dropped instead.
    private readonly int _queueCapacity;
    private readonly List<(QueuedEdge, (double, long))> _liveEdges = new();
    private readonly HashSet<int> _scratch = new();
    private readonly HashSet<int> _shared = new();
    private readonly List<int> _neighbours = new();
    private long _order;
    private int _liveTriangles;

    private MeshSimplifier(Vector3[] positions, int[] triangles, int queueCapacity)
    {
        _positions = new List<Vector3>(positions);
        _triangles = (int[])triangles.Clone();
        _liveTriangles = triangles.Length / 3;
        _triangleAlive = Enumerable.Repeat(true, _liveTriangles).ToArray();
        _vertexTriangles = new List<int>[positions.Length];
        for (var v = 0; v < positions.Length; v++) _vertexTriangles[v] = new List<int>(7);
        _quadrics = new Quadric[positions.Length];
        _stamp = new int[positions.Length];
        _vertexAlive = Enumerable.Repeat(true, positions.Length).ToArray();
        _queueCapacity = queueCapacity;
        _queue = new(_queueCapacity);
    }

    /// <summary>Collapses edges, cheapest first, until at most targetTriangles remain or no collapse is allowed.</summary>
    public static (Vector3[] Positions, int[] Triangles) Simplify(Vector3[] positions, int[] triangles, int targetTriangles) =>
        // A closed mesh has one and a half edges per triangle; half as much again is room for re-offered ones.
        Simplify(positions, triangles, targetTriangles, triangles.Length / 2 * 3 / 2 + 1024);

    /// <summary>The same with the queue held to queueCapacity edges, which must exceed the mesh's edge count.</summary>
    internal static (Vector3[] Positions, int[] Triangles) Simplify(Vector3[] positions, int[] triangles, int targetTriangles, int queueCapacity)
    {
        var simplifier = new MeshSimplifier(positions, triangles, queueCapacity);
        simplifier.Prepare();
        simplifier.Run(targetTriangles);
        return simplifier.Compact();
    }

    private void Prepare()
    {
        for (var t = 0; t < _triangleAlive.Length; t++)
        {
            var (a, b, c) = Corners(t);
            _vertexTriangles[a].Add(t);
            _vertexTriangles[b].Add(t);
            _vertexTriangles[c].Add(t);
            var cross = Vector3.Cross(_positions[b] - _positions[a], _positions[c] - _positions[a]);
            var area2 = cross.Length();
            if (area2 <= 0f) continue;
            var plane = Quadric.FromPlane(cross / area2, _positions[a], area2 * 0.5);
            _quadrics[a].Add(plane);
            _quadrics[b].Add(plane);
            _quadrics[c].Add(plane);
        }
        for (var t = 0; t < _triangleAlive.Length; t++)
        {
            var (a, b, c) = Corners(t);
            if (a < b) Offer(a, b);
            if (b < c) Offer(b, c);
            if (c < a) Offer(c, a);
        }
    }

    private void Run(int targetTriangles)
    {
        while (_liveTriangles > targetTriangles && _queue.TryDequeue(out var edge, out _))
        {
            if (IsStale(edge)) continue;
            // Neither end has moved since the edge was queued, so its target comes out as it did then.
            var target = Best(edge.A, edge.B).Target;
            if (!CanCollapse(edge.A, edge.B, target)) continue;
            Collapse(edge.A, edge.B, target);
        }
    }

    /// <summary>An edge whose end was removed or moved after it was queued; such an edge never becomes live again.</summary>
    private bool IsStale(QueuedEdge edge) =>
        !_vertexAlive[edge.A] || !_vertexAlive[edge.B] || _stamp[edge.A] != edge.StampA || _stamp[edge.B] != edge.StampB;

    /// <summary>
    /// Rebuilds the queue from its live edges only. Order keys are unique, so the live edges come out in
    /// the same order as they would have beside the stale ones.
    /// </summary>
    private void DropStaleEdges()
    {
        var live = 0;
        foreach (var item in _queue.UnorderedItems)
            if (!IsStale(item.Element)) live++;
        // Sized once at the first, largest rebuild, so that it never leaves grown-out copies behind.
        _liveEdges.EnsureCapacity(live);
        foreach (var item in _queue.UnorderedItems)
            if (!IsStale(item.Element)) _liveEdges.Add(item);
        _queue.Clear();
        _queue.EnqueueRange(_liveEdges);
        _liveEdges.Clear();
    }

    private void Offer(int a, int b)
    {
        var (_, cost) = Best(a, b);
        if (_queue.Count == _queueCapacity) DropStaleEdges();
        _queue.Enqueue(new QueuedEdge(a, b, _stamp[a], _stamp[b]), (cost, _order++));
    }

    /// <summary>Where the collapse of edge ab puts the kept vertex, and what that costs.</summary>
    private (Vector3 Target, double Cost) Best(int a, int b)
    {
        var q = _quadrics[a];
        q.Add(_quadrics[b]);
        var pa = _positions[a];
        var pb = _positions[b];
        var mid = (pa + pb) * 0.5f;
        var length = Vector3.Distance(pa, pb);
        var best = mid;
        var bestError = q.Error(mid);
        if (q.TryMinimum(out var optimum) && Vector3.Distance(optimum, mid) <= length && q.Error(optimum) < bestError)
            (best, bestError) = (optimum, q.Error(optimum));
        var errorA = q.Error(pa);
        if (errorA < bestError) (best, bestError) = (pa, errorA);
        var errorB = q.Error(pb);
        if (errorB < bestError) (best, bestError) = (pb, errorB);
        return (best, bestError + LengthWeight * length * length * length * length);
    }

    private bool CanCollapse(int a, int b, Vector3 target)
    {
        // Link condition: the only vertices a and b share are the tips of the two triangles on edge ab.
        _scratch.Clear();
        foreach (var t in _vertexTriangles[a])
        {
            var (x, y, z) = Corners(t);
            _scratch.Add(x);
            _scratch.Add(y);
            _scratch.Add(z);
        }
        var tips = 0;
        foreach (var t in _vertexTriangles[b])
            if (_triangles[t * 3] == a || _triangles[t * 3 + 1] == a || _triangles[t * 3 + 2] == a) tips++;
        if (tips != 2) return false;
        _shared.Clear();
        foreach (var t in _vertexTriangles[b])
            for (var k = 0; k < 3; k++)
            {
                var v = _triangles[t * 3 + k];
                if (v != a && v != b && _scratch.Contains(v)) _shared.Add(v);
            }
        if (_shared.Count != 2) return false;
        return KeepsFacing(a, b, target) && KeepsFacing(b, a, target);
    }

    /// <summary>Every triangle around moved that stays after the collapse must not turn over or collapse.</summary>
    private bool KeepsFacing(int moved, int other, Vector3 target)
    {
        foreach (var t in _vertexTriangles[moved])
        {
            var (x, y, z) = Corners(t);
            if (x == other || y == other || z == other) continue;
            var before = Normal(_positions[x], _positions[y], _positions[z]);
            var after = Normal(x == moved ? target : _positions[x], y == moved ? target : _positions[y], z == moved ? target : _positions[z]);
            var lengths = before.Length() * after.Length();
            if (lengths <= 0f || Vector3.Dot(before, after) < MinimumFacingAfterMove * lengths) return false;
        }
        return true;
    }

    private void Collapse(int a, int b, Vector3 target)
    {
        foreach (var t in _vertexTriangles[b])
        {
            var i = t * 3;
            if (_triangles[i] == a || _triangles[i + 1] == a || _triangles[i + 2] == a)
            {
                _triangleAlive[t] = false;
                _liveTriangles--;
                continue;
            }
            for (var k = 0; k < 3; k++)
                if (_triangles[i + k] == b) _triangles[i + k] = a;
            _vertexTriangles[a].Add(t);
        }
        _vertexTriangles[a].RemoveAll(t => !_triangleAlive[t]);
        foreach (var t in _vertexTriangles[b])
        {
            if (_triangleAlive[t]) continue;
            for (var k = 0; k < 3; k++)
            {
                var v = _triangles[t * 3 + k];
                if (v != a && v != b) _vertexTriangles[v].Remove(t);
            }
        }
        _vertexTriangles[b].Clear();
        _vertexAlive[b] = false;
        _positions[a] = target;
        _quadrics[a].Add(_quadrics[b]);
        _stamp[a]++;
        _neighbours.Clear();
        foreach (var t in _vertexTriangles[a])
            for (var k = 0; k < 3; k++)
            {
                var v = _triangles[t * 3 + k];
                if (v != a && !_neighbours.Contains(v)) _neighbours.Add(v);
            }
        _neighbours.Sort();
        foreach (var v in _neighbours) Offer(Math.Min(a, v), Math.Max(a, v));
    }

    private (Vector3[], int[]) Compact()
    {
        var remap = new int[_positions.Count];
        Array.Fill(remap, -1);
        var positions = new List<Vector3>();
        var triangles = new List<int>(_liveTriangles * 3);
        for (var t = 0; t < _triangleAlive.Length; t++)
        {
            if (!_triangleAlive[t]) continue;
            for (var k = 0; k < 3; k++)
            {
                var v = _triangles[t * 3 + k];
                if (remap[v] < 0)
                {
                    remap[v] = positions.Count;
                    positions.Add(_positions[v]);
                }
                triangles.Add(remap[v]);
            }
        }
        return (positions.ToArray(), triangles.ToArray());
    }

    private (int, int, int) Corners(int t) => (_triangles[t * 3], _triangles[t * 3 + 1], _triangles[t * 3 + 2]);

    private static Vector3 Normal(Vector3 a, Vector3 b, Vector3 c) => Vector3.Cross(b - a, c - a);
}

using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// A bounding volume tree over a mesh's triangles in the mesh's own space, so that a ray finds the first triangle it
/// meets without testing every one: built once, then a ray costs a few dozen box and triangle tests.
/// </summary>
internal sealed class MeshRayTree
{
    private const int LeafSize = 4;

    /// <summary>A box round some triangles; Right is the right half's index, or -1 for a leaf.</summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int First, int Count, int Right);

    private readonly Vector3[] _vertices;
    private readonly int[] _indices;
    private readonly int[] _triangles;
    private readonly List<Node> _nodes = new();

    public int Version { get; }

    public MeshRayTree(Mesh mesh)
    {
        Version = mesh.Version;
        _vertices = mesh.Vertices;
        _indices = mesh.Indices;
        _triangles = Enumerable.Range(0, mesh.TriangleCount).ToArray();
        if (_triangles.Length == 0) return;
        var centres = _triangles.Select(t => (Corner(t, 0) + Corner(t, 1) + Corner(t, 2)) / 3f).ToArray();
        Build(0, _triangles.Length, centres, new float[_triangles.Length]);
    }

    /// <summary>The distance along the ray (in mesh space; the direction need not be unit) to the first triangle, or null.</summary>
    public float? Raycast(Vector3 origin, Vector3 direction, float maxDistance)
    {
        if (_nodes.Count == 0) return null;
        var inverse = new Vector3(1f / direction.X, 1f / direction.Y, 1f / direction.Z);
        var nearest = maxDistance;
        var found = false;
        Span<int> stack = stackalloc int[64];
        var depth = 0;
        stack[depth++] = 0;
        while (depth > 0)
        {
            var at = stack[--depth];
            var node = _nodes[at];
            if (!HitsBox(node.Min, node.Max, origin, inverse, nearest)) continue;
            if (node.Right < 0)
            {
                for (var i = node.First; i < node.First + node.Count; i++)
                    if (Triangle(_triangles[i], origin, direction) is { } t && t < nearest) (nearest, found) = (t, true);
                continue;
            }
            if (depth + 2 > stack.Length) continue;
            stack[depth++] = node.Right;
            // The left half is built right after its parent.
            stack[depth++] = at + 1;
        }
        return found ? nearest : null;
    }

    private Vector3 Corner(int triangle, int corner) => _vertices[_indices[triangle * 3 + corner]];

    private int Build(int first, int count, Vector3[] centres, float[] keys)
    {
        var min = new Vector3(float.PositiveInfinity);
        var max = new Vector3(float.NegativeInfinity);
        for (var i = first; i < first + count; i++)
            for (var c = 0; c < 3; c++)
            {
                var v = Corner(_triangles[i], c);
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
        var index = _nodes.Count;
        _nodes.Add(new Node(min, max, first, count, -1));
        if (count <= LeafSize) return index;
        var size = max - min;
        var axis = size.X >= size.Y && size.X >= size.Z ? 0 : size.Y >= size.Z ? 1 : 2;
        for (var i = first; i < first + count; i++) keys[i] = centres[_triangles[i]][axis];
        Array.Sort(keys, _triangles, first, count);
        var half = count / 2;
        Build(first, half, centres, keys);
        var right = Build(first + half, count - half, centres, keys);
        _nodes[index] = new Node(min, max, first, count, right);
        return index;
    }

    private static bool HitsBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverse, float limit)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        var enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0f));
        var leave = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, limit));
        return enter <= leave;
    }

    // Möller and Trumbore's test, both faces.
    private float? Triangle(int triangle, Vector3 origin, Vector3 direction)
    {
        var a = Corner(triangle, 0);
        var e1 = Corner(triangle, 1) - a;
        var e2 = Corner(triangle, 2) - a;
        var p = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, p);
        if (MathF.Abs(det) < 1e-12f) return null;
        var inv = 1f / det;
        var s = origin - a;
        var u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return null;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f) return null;
        var t = Vector3.Dot(e2, q) * inv;
        return t > 0f ? t : null;
    }
}

using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>An indexed triangle mesh in its own local space; triangles wind clockwise seen from outside (left-handed world).</summary>
public sealed class Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices)
{
    public string Name { get; } = name;
    public Vector3[] Vertices { get; } = vertices;
    public Vector3[] Normals { get; } = normals;
    public int[] Indices { get; } = indices;
    public int TriangleCount => Indices.Length / 3;

    /// <summary>Optional per-vertex sRGB tint in [0, 1] that multiplies the material colour (baked shading, painted details).</summary>
    public Vector4[]? Colors { get; init; }

    /// <summary>Bumped when the arrays are changed in place, so a backend knows to upload again.</summary>
    public int Version { get; private set; }

    public void MarkChanged()
    {
        Version++;
        _boundingRadius = null;
    }

    private float? _boundingRadius;
    private MeshRayTree? _rayTree;

    /// <summary>The ray tree of the triangles as they are now, built on first use.</summary>
    internal MeshRayTree RayTree => _rayTree is { } tree && tree.Version == Version ? tree : _rayTree = new MeshRayTree(this);

    /// <summary>Distance from the local origin to the farthest vertex, kept until the mesh changes.</summary>
    public float BoundingRadius => _boundingRadius ??= FarthestVertexDistance();

    private float FarthestVertexDistance()
    {
        var farthest = 0f;
        foreach (var v in Vertices) farthest = MathF.Max(farthest, v.LengthSquared());
        return MathF.Sqrt(farthest);
    }

    public (Vector3 Min, Vector3 Max) Bounds
    {
        get
        {
            if (Vertices.Length == 0) return (Vector3.Zero, Vector3.Zero);
            var min = Vertices[0];
            var max = Vertices[0];
            foreach (var v in Vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return (min, max);
        }
    }
}

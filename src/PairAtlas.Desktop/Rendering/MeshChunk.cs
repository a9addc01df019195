using System.Numerics;

namespace PairAtlas.Desktop;

/// <summary>Part of a mesh small enough for 16-bit indices, wound the way OpenGL expects.</summary>
internal sealed record MeshChunk(Vector3[] Vertices, Vector3[] Normals, ushort[] Indices, Vector4[]? Colors = null)
{
    /// <summary>The corners of the box around the chunk's vertices, in mesh space.</summary>
    public Vector3 BoundsMin { get; init; }

    public Vector3 BoundsMax { get; init; }
}

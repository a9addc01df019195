using System.Numerics;

namespace PairAtlas.Desktop;

/// <summary>Part of a mesh small enough for 16-bit indices, wound the way OpenGL expects.</summary>
internal sealed record MeshChunk(Vector3[] Vertices, Vector3[] Normals, ushort[] Indices, Vector4[]? Colors = null);

using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>One mesh to draw with its material at a world placement (row-vector matrix, object to world).</summary>
public readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, Material Material, Matrix4x4 World);

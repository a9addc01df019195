using System.Numerics;

namespace PairAtlas.Desktop;

/// <summary>The placements (raylib's layout) of the copies of one mesh with one material drawn this frame.</summary>
internal sealed class InstanceBatch(Platform.Mesh mesh, Platform.Material material)
{
    public Platform.Mesh Mesh { get; } = mesh;
    public Platform.Material Material { get; } = material;
    public List<Matrix4x4> Placements { get; } = new();
}

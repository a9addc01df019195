using System.Numerics;

namespace PairAtlas.Desktop;

/// <summary>The placements (raylib's layout) of the copies of one mesh with one material drawn this frame.</summary>
internal sealed class InstanceBatch(Platform.Rendering.Mesh mesh, Platform.Rendering.Material material)
{
    public Platform.Rendering.Mesh Mesh { get; } = mesh;
    public Platform.Rendering.Material Material { get; } = material;
    public List<Matrix4x4> Placements { get; } = new();

    /// <summary>Where this frame's first copy stands in the draw list.</summary>
    public int FirstItem { get; set; }
}

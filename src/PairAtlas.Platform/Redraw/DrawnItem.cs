using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Redraw;

/// <summary>What a drawn 3D item looked like: the mesh and material at their versions, and the placement.</summary>
internal readonly record struct DrawnItem(Mesh Mesh, int MeshVersion, Material Material, int MaterialVersion, Matrix4x4 World)
{
    public static DrawnItem Of(in DrawItem item) => new(item.Mesh, item.Mesh.Version, item.Material, item.Material.Version, item.World);
}

using System.Numerics;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Meshes a figure's signed distance: grid polygonisation, then quadric simplification, then normals from the
/// gradient and the baked skin shading.
/// </summary>
public static class BodyMeshGenerator
{
    /// <summary>Raised when meshing itself changes (the figure's parts are fingerprinted on their own), so cached meshes are rebuilt.</summary>
    public const int Revision = 3;

    // Model-space box that holds either figure with room to spare.
    private static readonly Vector3 ModelMin = new(-132f, -244f, -72f);
    private static readonly Vector3 ModelMax = new(132f, 244f, 48f);

    // One mesh at a time: each build already keeps every core busy, and two at once would hold both
    // figures' grids and simplifier queues together, doubling a first start's peak memory.
    private static readonly Lock OneBuildAtATime = new();

    public static Mesh Generate(BodySdf sdf, BodyMeshSettings settings)
    {
        settings.Validate();
        lock (OneBuildAtATime) return GenerateAlone(sdf, settings);
    }

    private static Mesh GenerateAlone(BodySdf sdf, BodyMeshSettings settings)
    {
        var scale = sdf.Shape.Scale;
        var (positions, indices) = SurfaceMesher.Polygonise(sdf, sdf.ToWorld(ModelMin), sdf.ToWorld(ModelMax), settings.CellSize * scale);
        if (settings.TargetTriangles > 0 && indices.Length / 3 > settings.TargetTriangles)
        {
            // The grid and its edge tables are garbage now: collected here, their memory holds the simplifier's
            // tables instead of adding to them.
            GC.Collect();
            (positions, indices) = MeshSimplifier.Simplify(positions, indices, settings.TargetTriangles);
        }
        var normals = SurfaceMesher.Normals(sdf, positions);
        return new Mesh(MeshName(sdf.Shape.Gender), positions, normals, indices) { Colors = SkinShading.Bake(sdf, positions, normals) };
    }

    /// <summary>
    /// The full mesh reduced to the lighter triangle count, with normals from the same gradient so that it
    /// shades and is coloured like the full one; null when the settings ask for none or the full mesh is not much heavier.
    /// </summary>
    public static Mesh? LowDetail(BodySdf sdf, BodyMeshSettings settings, Mesh full)
    {
        settings.Validate();
        if (settings.LowDetailTriangles == 0 || full.TriangleCount < 2 * settings.LowDetailTriangles) return null;
        lock (OneBuildAtATime) return LowDetailAlone(sdf, settings, full);
    }

    private static Mesh LowDetailAlone(BodySdf sdf, BodyMeshSettings settings, Mesh full)
    {
        var (positions, indices) = MeshSimplifier.Simplify(full.Vertices, full.Indices, settings.LowDetailTriangles);
        var normals = SurfaceMesher.Normals(sdf, positions);
        return new Mesh(LowDetailMeshName(sdf.Shape.Gender), positions, normals, indices) { Colors = SkinShading.Bake(sdf, positions, normals) };
    }

    public static string MeshName(Gender gender) => $"body-{gender.ToString().ToLowerInvariant()}";

    public static string LowDetailMeshName(Gender gender) => MeshName(gender) + "-low";
}

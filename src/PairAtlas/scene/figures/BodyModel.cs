using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>One figure: its mesh, its signed distance, its region aim points, and marker placement on its skin.</summary>
public sealed class BodyModel
{
    internal BodyModel(BodySdf sdf, Mesh mesh, Mesh? lowDetailMesh = null)
    {
        Sdf = sdf;
        Mesh = mesh;
        LowDetailMesh = lowDetailMesh;
        Anchors = RegionAnchors.FromMesh(mesh, sdf.Shape.Height);
        _skinGraph = new Lazy<SkinGraph>(() => SkinGraph.FromMesh(lowDetailMesh ?? mesh), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    private readonly Lazy<SkinGraph> _skinGraph;

    public Gender Gender => Sdf.Shape.Gender;
    public float Height => Sdf.Shape.Height;
    public BodySdf Sdf { get; }
    public Mesh Mesh { get; }

    /// <summary>The lighter mesh for the whole figure in view; null when the settings make none.</summary>
    public Mesh? LowDetailMesh { get; }
    public RegionAnchors Anchors { get; }

    /// <summary>The skin as a graph for paths over it, from the lighter mesh where there is one; made on first use.</summary>
    public SkinGraph SkinGraph => _skinGraph.Value;

    /// <summary>The skin point for a hint, projected from the hint's side; see <see cref="SurfacePoint"/>.</summary>
    public SurfacePoint PlaceOnSurface(MarkerHint hint) => SurfaceProjector.Place(Sdf, Height, hint);
}

using PairAtlas.Platform;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>One figure: its mesh, its signed distance, its region aim points, and marker placement on its skin.</summary>
public sealed class BodyModel
{
    internal BodyModel(BodySdf sdf, Mesh mesh)
    {
        Sdf = sdf;
        Mesh = mesh;
        Anchors = RegionAnchors.FromMesh(mesh, sdf.Shape.Height);
    }

    public Gender Gender => Sdf.Shape.Gender;
    public float Height => Sdf.Shape.Height;
    public BodySdf Sdf { get; }
    public Mesh Mesh { get; }
    public RegionAnchors Anchors { get; }

    /// <summary>The skin point for a hint, projected from the hint's side; see <see cref="SurfacePoint"/>.</summary>
    public SurfacePoint PlaceOnSurface(MarkerHint hint) => SurfaceProjector.Place(Sdf, Height, hint);
}

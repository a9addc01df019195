using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Lays out the landmarks a practitioner locates points by, each on the skin of the figure's parts, and
/// the details that make them visible: bony ridges raised, grooves and dimples carved.
/// </summary>
internal static class LandmarkDetails
{
    public static (DetailLayer Details, Dictionary<string, Vector3> Points) Build(BodyShape shape, SkinProbe probe)
    {
        var layout = new LandmarkLayout(shape, probe);
        ChestDetails.Add(layout);
        BackDetails.Add(layout);
        LimbLandmarks.Add(layout);
        FaceLandmarks.Add(layout);
        return (layout.Details, layout.Points);
    }
}

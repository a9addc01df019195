using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Where the six region targets and their aim points go. Both figures share the targets, so each region
/// is framed as the box around both figures' parts: the head for the head close-up, the others for the
/// region focus, with the camera where those settings put it relative to the aim point.
/// </summary>
public static class RegionTargetLayout
{
    /// <summary>Object names of the region targets, as the region focus component's fields call them.</summary>
    public static string NameOf(BodyRegion region) => region switch
    {
        BodyRegion.Head => "Head",
        BodyRegion.Body => "Body",
        BodyRegion.LeftHand => "LHand",
        BodyRegion.RightHand => "RHand",
        BodyRegion.LeftLeg => "LLeg",
        _ => "RLeg",
    };

    /// <summary>The region's box around both figures.</summary>
    public static (Vector3 Min, Vector3 Max) Box(BodyRegion region, StageFigures figures)
    {
        var (maleMin, maleMax) = figures.Male.Anchors.Box(region);
        var (femaleMin, femaleMax) = figures.Female.Anchors.Box(region);
        return (Vector3.Min(maleMin, femaleMin), Vector3.Max(maleMax, femaleMax));
    }

    private static float MidHeight(StageFigures figures)
    {
        var (maleMin, maleMax) = figures.Male.Mesh.Bounds;
        var (femaleMin, femaleMax) = figures.Female.Mesh.Bounds;
        return (MathF.Min(maleMin.Y, femaleMin.Y) + MathF.Max(maleMax.Y, femaleMax.Y)) * 0.5f;
    }

    /// <summary>The camera's distance and field of view when the region is focused.</summary>
    public static (float Distance, float FieldOfView) FocusOf(BodyRegion region) => region == BodyRegion.Head
        ? (StageCamera.HeadDistance, StageCamera.HeadFieldOfView)
        : (StageCamera.RegionDistance, StageCamera.FieldOfView);

    /// <summary>The aim point from which the focused camera, at (0, 0, distance) from it, sees the region's box.</summary>
    public static Vector3 AimPoint(BodyRegion region, StageFigures figures)
    {
        var (min, max) = Box(region, figures);
        if (region == BodyRegion.Body)
        {
            // The reset aims at the body's target too, so it sits at the figures' mid-height (the whole body in
            // view there); the torso box is widened to be centred on that height so the region focus still fits it.
            var mid = MidHeight(figures);
            var half = MathF.Max(max.Y - mid, mid - min.Y);
            (min, max) = (min with { Y = mid - half }, max with { Y = mid + half });
        }
        var (distance, fieldOfView) = FocusOf(region);
        // The framing puts the aim point the given distance beyond the camera; ours sits at aim + distance.
        return RegionFraming.AimPoint(min, max, -distance, fieldOfView, RegionFraming.ReferenceAspect);
    }
}

using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The aim points of the six body regions of one figure, in its own space (world space while the figure
/// stands at the origin). Region buttons look at them from <see cref="RegionFraming.RegionCameraDistance"/>
/// with <see cref="RegionFraming.RegionFieldOfView"/>; the head close-up from
/// <see cref="RegionFraming.HeadCameraDistance"/> with <see cref="RegionFraming.HeadFieldOfView"/>.
/// </summary>
public sealed class RegionAnchors
{
    private readonly Dictionary<BodyRegion, Vector3> _aims;
    private readonly Dictionary<BodyRegion, (Vector3 Min, Vector3 Max)> _boxes;

    private RegionAnchors(Dictionary<BodyRegion, (Vector3, Vector3)> boxes)
    {
        _boxes = boxes;
        _aims = boxes.ToDictionary(b => b.Key, b => b.Key == BodyRegion.Head
            ? RegionFraming.AimPoint(b.Value.Item1, b.Value.Item2, RegionFraming.HeadCameraDistance, RegionFraming.HeadFieldOfView, RegionFraming.ReferenceAspect)
            : RegionFraming.AimPoint(b.Value.Item1, b.Value.Item2, RegionFraming.RegionCameraDistance, RegionFraming.RegionFieldOfView, RegionFraming.ReferenceAspect));
    }

    public Vector3 AimPoint(BodyRegion region) => _aims[region];

    /// <summary>The box of the figure's skin that the region's aim point frames.</summary>
    public (Vector3 Min, Vector3 Max) Box(BodyRegion region) => _boxes[region];

    /// <summary>Region boxes from the mesh, by height bands given as fractions of the figure's height.</summary>
    public static RegionAnchors FromMesh(Mesh mesh, float height)
    {
        float Y(float fraction) => BodyShape.SoleY + fraction * height;
        var chin = Y(0.86f);
        var crotch = Y(0.46f);
        var shoulderTop = Y(0.85f);
        var wrist = Y(0.50f);
        var hip = Y(0.52f);
        var torsoHalfWidth = 0.165f * height;
        var handInner = 0.17f * height;
        var legOuter = 0.15f * height;
        var filters = new Dictionary<BodyRegion, Func<Vector3, bool>>
        {
            [BodyRegion.Head] = v => v.Y >= chin,
            [BodyRegion.Body] = v => v.Y >= crotch && v.Y <= shoulderTop && MathF.Abs(v.X) <= torsoHalfWidth,
            [BodyRegion.LeftHand] = v => v.Y <= wrist && v.X >= handInner,
            [BodyRegion.RightHand] = v => v.Y <= wrist && v.X <= -handInner,
            [BodyRegion.LeftLeg] = v => v.Y <= hip && v.X >= 0f && v.X <= legOuter,
            [BodyRegion.RightLeg] = v => v.Y <= hip && v.X <= 0f && v.X >= -legOuter,
        };
        var boxes = new Dictionary<BodyRegion, (Vector3, Vector3)>();
        foreach (var (region, inside) in filters)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in mesh.Vertices)
            {
                if (!inside(v)) continue;
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            if (min.X > max.X) throw new InvalidOperationException($"The mesh has no vertices in the {region} region.");
            boxes[region] = (min, max);
        }
        return new RegionAnchors(boxes);
    }
}

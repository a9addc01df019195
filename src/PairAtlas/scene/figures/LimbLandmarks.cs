/*
 * Sharpens the kneecaps and outer ankle bones that LegPart only suggests, by probing the skin near
 * its joints and raising small shapes sunk partly below the points hit.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>Kneecaps with the tendon below them, and the outer ankle bones.</summary>
internal static class LimbLandmarks
{
    /// <summary>
    /// Sizes the kneecap and also sets where the tendon starts, so the two stay joined.
    /// </summary>
    public const float KneecapHalfHeight = 6.5f;

    public static void Add(LandmarkLayout layout)
    {
        var probe = layout.Probe;
        var details = layout.Details;
        foreach (var (s, name) in LandmarkLayout.Sides)
        {
            var knee = LegPart.Knee(s);
            var cap = probe.Front(knee.X, knee.Y + 2f);
            // Sunk 2.6 of its 4 units of depth, the cap stands out by about 1.4.
            details.Raise(Primitive.Ellipsoid(cap.Point - cap.Normal * 2.6f, new Vector3(5.5f, KneecapHalfHeight, 4f)), 2.5f);
            // Three points from the cap's lower edge at y = −110.1 down to −120.1.
            var tendon = new[] { 0f, 5f, 10f }.Select(d => probe.Front(knee.X, knee.Y + 2f - KneecapHalfHeight - d)).ToList();
            details.Ridge(tendon, 2f, 0.8f, 2.5f);
            layout.Mark($"kneecap lower edge {name}", probe.Front(knee.X, knee.Y + 2f - KneecapHalfHeight).Point);

            var ankle = LegPart.Ankle(s);
            var bump = probe.Side(s, ankle.Y - 1f, ankle.Z + 0.5f);
            // A radius of 2.8 sunk by 1.6 leaves a bump of 1.2.
            details.Raise(Primitive.Sphere(bump.Point - bump.Normal * 1.6f, 2.8f), 2f);
            layout.Mark($"ankle bone {name}", bump.Point);
        }
    }
}

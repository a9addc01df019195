/*
 * Builds one foot from ellipsoids, a cone and five toe spheres, placed in a frame that starts on
 * the ground below the ankle and is turned slightly outward. Only the ankle's x and z come from
 * LegPart; heights are measured up from the soles, so scaling the foot keeps it on the ground.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>A foot pointing forward (−z) and slightly outward, heel under the ankle, sole on the ground.</summary>
internal static class FootPart
{
    /// <summary>
    /// Sideways step per unit forward: 0.12 turns the foot out by about 7°.
    /// </summary>
    private const float ToeOut = 0.12f;

    public static PartGroup Build(BodyShape shape, float side)
    {
        var ankle = LegPart.Ankle(side);
        var k = shape.FootScale;
        var forward = Vector3.Normalize(new Vector3(side * ToeOut, 0f, -1f));
        var axes = Axes.Along(Vector3.UnitY, -forward);
        // across > 0 runs towards the body's middle (the big toe side).
        Vector3 At(float across, float up, float ahead) =>
            new Vector3(ankle.X, BodyShape.SoleY, ankle.Z) + axes.X * (-side * across * k) + Vector3.UnitY * (up * k) + forward * (ahead * k);
        var group = new PartGroup(10f)
            .Add(axes.Ellipsoid(At(0f, 8f, -4f), new Vector3(7.5f, 8.5f, 9f) * k), 0f)
            .Add(axes.Ellipsoid(At(1f, 7f, 17f), new Vector3(10.5f, 7f, 26f) * k), 6f)
            .Add(Primitive.RoundCone(At(0f, 13f, 2f), At(1.5f, 6f, 38f), 7f * k, 5f * k), 5f)
            .Add(axes.Ellipsoid(At(1.5f, 4.5f, 46f), new Vector3(11.5f, 4.5f, 9f) * k), 4f);
        // Each toe's centre is raised by its own radius, so the sphere just touches the ground at
        // any foot scale.
        foreach (var (across, ahead, radius) in new[] { (5f, 55f, 3.8f), (0.5f, 54.5f, 2.8f), (-3.5f, 53f, 2.6f), (-7f, 51f, 2.4f), (-10f, 48.5f, 2.2f) })
            group.Add(Primitive.Sphere(At(across, radius, ahead), radius * k), 2.5f);
        return group;
    }
}

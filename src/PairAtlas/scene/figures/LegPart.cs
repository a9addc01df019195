/*
 * Builds a leg as one blended group, with tapering cones for thigh and shin and ellipsoids for the
 * muscles, kneecap and calves. Knee and Ankle are the same for both figures and are shared:
 * FootPart stands the foot under the ankle, and LimbLandmarks probes around both joints.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>One leg from the hip joint (0.52 of the height) to the ankle (0.04), knee at 0.28. side is +1 for the figure's left (+x).</summary>
internal static class LegPart
{
    /// <summary>
    /// Height check: (−105.6 + 240) / 480 = 0.28.
    /// </summary>
    public static Vector3 Knee(float side) => new(side * 21f, -105.6f, -1f);

    /// <summary>
    /// LimbLandmarks repeats the offset of the outer ankle sphere built below, one unit down and
    /// half a unit back, so change them together.
    /// </summary>
    public static Vector3 Ankle(float side) => new(side * 20f, -220.8f, 5f);

    public static PartGroup Build(BodyShape shape, float side)
    {
        // Hips are set wider than knees: x = 24 for the male and 26 for the female, against 21 at
        // the knee.
        var top = new Vector3(side * (shape.ThighX - 3f), 8f, 2f);
        var knee = Knee(side);
        var ankle = Ankle(side);
        var t = shape.ThighRadius;
        var c = shape.CalfRadius;
        var thigh = Axes.Along(top - knee, Vector3.UnitZ);
        return new PartGroup(14f)
            .Add(Primitive.RoundCone(top, knee + new Vector3(0f, 6f, 0f), t, 13f), 0f)
            .Add(thigh.Ellipsoid(thigh.At(knee, 0f, 66f, 0f), new(19.5f, 50f, 21f)), 12f)
            .Add(Primitive.Ellipsoid(new(side * (shape.ThighX + 1f), -12f, 2f), new(t * 0.62f, 30f, t * 0.8f)), 12f)
            .Add(Primitive.Ellipsoid(new(side * 22f, -66f, -5f), new(13f, 34f, 10f)), 10f)
            .Add(Primitive.Ellipsoid(knee + new Vector3(0f, 2f, -8.5f), new(6.5f, 7.5f, 4f)), 6f)
            .Add(Primitive.RoundCone(knee, ankle + new Vector3(0f, 10f, 0f), 12.5f, 8.6f), 4f)
            .Add(Primitive.Ellipsoid(new(side * 22f, -135f, 4f), new(c * 0.95f, 30f, c)), 10f)
            .Add(Primitive.Ellipsoid(new(side * 18.5f, -140f, 4f), new(c * 0.75f, 20f, c * 0.8f)), 6f)
            .Add(Primitive.Sphere(ankle, 8.5f), 5f)
            .Add(Primitive.Sphere(ankle + new Vector3(side * 5f, -1f, 0.5f), 3.6f), 2.5f)
            .Add(Primitive.Sphere(ankle + new Vector3(-side * 4.5f, 1f, -0.5f), 3.6f), 2.5f);
    }
}

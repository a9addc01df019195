/*
 * Builds the trunk as one PartGroup in model units, with the front towards −z. Central masses are
 * blended first, then mirrored pairs, and the navel is carved last; sizes that vary between
 * figures come from BodyShape.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>Chest, shoulders, belly and pelvis. Shoulders near 0.82 of the height, navel 0.60, hips 0.52.</summary>
internal static class TorsoPart
{
    /// <summary>
    /// As an iterator it runs only when enumerated, and each enumeration builds a new group.
    /// </summary>
    public static IEnumerable<PartGroup> Build(BodyShape shape)
    {
        var male = shape.Gender == Gender.Male;
        // The shoulder capsule ends at sx − 14 with radius 14, so its outer edge lies at sx before
        // blending.
        var sx = shape.ShoulderX;
        var sy = shape.ShoulderY;
        var waist = shape.WaistRadii;
        var torso = new PartGroup(10f)
            .Add(Primitive.Ellipsoid(new(0f, 118f, 4f), shape.RibcageRadii), 0f)
            .Add(Primitive.Capsule(new(-(sx - 14f), sy - 2f, 5f), new(sx - 14f, sy - 2f, 5f), 14f), 14f)
            .Add(Primitive.Ellipsoid(new(0f, 72f, 2f), waist), 14f)
            .Add(Primitive.Ellipsoid(new(0f, 48f, -4f), new(waist.X - 4f, 26f, waist.Z - 3f)), 10f)
            .Add(Primitive.Ellipsoid(new(0f, 16f, 3f), shape.PelvisRadii), 22f)
            .Add(Primitive.Ellipsoid(new(0f, -4f, 1f), new(16f, 12f, 15f)), 8f);
        if (male) torso.Add(Primitive.Ellipsoid(new(0f, -7f, -11f), new(9f, 8f, 6.5f)), 8f);
        foreach (var s in new[] { 1f, -1f })
        {
            torso.Add(Primitive.Capsule(new(s * 7f, 166f, 9f), new(s * (sx - 14f), sy + 4f, 7f), 8f), 12f)
                .Add(Primitive.Ellipsoid(new(s * 17f, 129f, -14f), shape.PectoralRadii), 8f)
                .Add(Primitive.Ellipsoid(new(s * 16f, 6f, 17f), shape.ButtockRadii), 8f);
            // A radius of zero adds no breast shapes. Otherwise two ellipsoids overlap, the second
            // lower and further forward.
            if (shape.BreastRadius > 0f)
            {
                var r = shape.BreastRadius;
                torso.Add(Primitive.Ellipsoid(new(s * 19f, 112f, -13f), new(r * 1.2f, r * 1.05f, r * 0.8f)), 10f)
                     .Add(Primitive.Ellipsoid(new(s * (ChestDetails.NippleX - 2f), 107f, -18f), new(r * 0.95f, r * 0.9f, r * 0.85f)), 10f);
            }
        }
        // The navel: a shallow dimple just below the waist.
        torso.Carve(Primitive.Ellipsoid(new(0f, 48f, -4f - (waist.Z - 3f) - 1.2f), new(2.2f, 2.6f, 1.5f)), 2.5f);
        // Shapes added after the carve could fill the dimple again. With waist.Z at 20 the belly
        // ellipsoid's front is at z −21 and the carving one spans −23.7 to −20.7, so it bites 0.3
        // deep before smoothing.
        yield return torso;
    }
}

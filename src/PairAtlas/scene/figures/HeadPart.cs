/*
 * Yields two groups, the head with its face and ears, then the neck, in model coordinates that are
 * mostly the same for both figures. Gender and the shape's jaw, brow and neck measures make the
 * differences. Within the head the order of steps matters around the eyes, where carving and
 * adding alternate. FaceLandmarks probes the skin at the eye, chin and ear constants, so they must
 * move together with the features they describe.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>Skull, face and neck. The face looks towards −z; the chin sits at 0.87 of the height.</summary>
internal static class HeadPart
{
    public const float EyeX = 8.5f;
    public const float EyeY = 208.5f;
    /// <summary>
    /// The eyeball's centre; its front is at −15.8 − 4.8 = −20.6.
    /// </summary>
    public const float EyeZ = -15.8f;
    public const float EyeRadius = 4.8f;
    public const float ChinY = 181f;
    public const float EarY = 205f;
    public const float EarZ = 6f;

    public static IEnumerable<PartGroup> Build(BodyShape shape)
    {
        var male = shape.Gender == Gender.Male;
        var brow = shape.BrowRidge;
        // The first ellipsoid, the skull, tops out at 215 + 25 = 240, which is the model height
        // above the soles. Moving it changes how tall the figure really is.
        var head = new PartGroup(8f)
            .Add(Primitive.Ellipsoid(new(0f, 215f, 5f), new(21f, 25f, 26f)), 0f)
            .Add(Primitive.Ellipsoid(new(0f, 218f, -4f), new(18f, 17f, 18f)), 8f)
            .Add(Primitive.Ellipsoid(new(0f, 203f, -6f), new(17f, 17f, 16f)), 8f)
            .Add(Primitive.Ellipsoid(new(0f, 190f, -14.5f), new(10.5f, 9f, 9.5f)), 6f)
            .Add(Primitive.Ellipsoid(new(0f, 180.5f, -17.5f), new(male ? 7.5f : 6f, 5f, male ? 5.5f : 5f)), 5f);
        // Keep the order socket, lids, opening, eyeball. The lids reach forward to z = −21.4 and
        // the opening is cut back to −19.4; the eyeball, added last, fills it again to −20.6 and
        // so sits just behind the lids. Added before the cut, it would be carved too.
        foreach (var s in new[] { 1f, -1f })
        {
            head.Add(Primitive.Ellipsoid(new(s * 13f, 201f, -11f), new(6f, 4.5f, 6f)), 6f)
                .Add(Primitive.Ellipsoid(new(s * 12f, 196f, -6f), new(4.5f, 6.5f, 6.5f)), 5f)
                .Add(Primitive.RoundCone(new(s * shape.JawWidth, 190f, 2f), new(s * 6f, 180.5f, -14f), male ? 5f : 4f, 4.5f), 6f)
                .Add(Primitive.RoundCone(new(0f, 213.5f, -21.5f), new(s * 8f, 214f, -20.5f), brow, brow * 0.9f), 4f)
                .Add(Primitive.RoundCone(new(s * 8f, 214f, -20.5f), new(s * 14f, 212f, -16f), brow * 0.9f, brow * 0.6f), 4f)
                .Carve(Primitive.Ellipsoid(new(s * EyeX, EyeY, -23.5f), new(6.5f, 4.8f, 5.5f)), 3f)
                // Open eyes: lids round the eyeball, an almond opening cut through them, the eyeball showing in it.
                .Add(Primitive.Ellipsoid(new(s * EyeX, EyeY + 0.1f, EyeZ - 0.2f), new(5.6f, 5f, 5.4f)), 1.5f)
                .Carve(Primitive.Ellipsoid(new(s * EyeX, EyeY - 0.2f, EyeZ - 5.8f), new(4.9f, 2.3f, 2.2f)), 0.6f)
                .Add(Primitive.Sphere(new(s * EyeX, EyeY, EyeZ), EyeRadius), 0.4f);
        }
        // Nose bridge, nose tip and the two lips lie on the midline, so they are added once,
        // outside the mirrored loops.
        head.Add(Primitive.RoundCone(new(0f, 209f, -21.5f), new(0f, 197.5f, -28f), 2f, 2.6f), 3f)
            .Add(Primitive.Sphere(new(0f, 196.8f, -27.2f), 3.2f), 2f)
            .Add(Primitive.Capsule(new(-2.5f, 190.4f, -22.5f), new(2.5f, 190.4f, -22.5f), 1.7f), 1.5f)
            .Add(Primitive.Capsule(new(-2.5f, 187.5f, -22.1f), new(2.5f, 187.5f, -22.1f), 1.9f), 1.5f);
        foreach (var s in new[] { 1f, -1f })
        {
            head.Add(Primitive.Sphere(new(s * 3.2f, 196f, -24.5f), 2.4f), 2f)
                .Add(Primitive.RoundCone(new(s * 2.5f, 190.4f, -22.5f), new(s * 6.3f, 189.1f, -20.2f), 1.7f, 0.8f), 1.5f)
                .Add(Primitive.RoundCone(new(s * 2.5f, 187.5f, -22.1f), new(s * 5.8f, 188.6f, -20.2f), 1.9f, 0.8f), 1.5f);
            // The axis leans towards +z, tipping the top of the ear backwards.
            var ear = Axes.Along(new Vector3(0f, 1f, 0.25f), Vector3.UnitZ);
            head.Add(ear.Ellipsoid(new(s * 20.5f, EarY, EarZ), new(3f, 8.5f, 5.5f)), 2f)
                .Carve(ear.Ellipsoid(new(s * 23.2f, 204f, 6f), new(1.8f, 5f, 3f)), 1f);
        }
        yield return head;

        // The cone ends at y = 196, well inside the head, so the two groups overlap and leave no
        // gap. Its radius runs from 18 to 16 for the male.
        var neck = new PartGroup(5f)
            .Add(Primitive.RoundCone(new(0f, 160f, 3f), new(0f, 196f, 8f), shape.NeckRadius + 1f, shape.NeckRadius - 1f), 0f);
        // Two cords run from behind the jaw down and forward, nearly meeting at x = ±3 above the
        // notch between the collarbones.
        foreach (var s in new[] { 1f, -1f })
            neck.Add(Primitive.Capsule(new(s * 14f, 200f, 7f), new(s * 3f, 166f, -10f), male ? 4f : 3f), 5f);
        yield return neck;
    }
}

/*
 * Places the trunk's landmarks and surface details by probing the skin at fixed model heights,
 * then raising or carving primitives around the points found. The probe sees the joined parts
 * without details, so a groove laid earlier does not shift a later probe. Marks therefore lie on
 * the plain skin, not on top of a ridge or in a groove. Widths that must follow the figure come
 * from its shape, while the heights are mostly constants shared by both figures.
 */
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The front of the trunk: collarbones and the notch between them, the breastbone, the rib margins, the
/// nipples, the navel and the front points and crests of the hip bones. Heights in model units (soles −240).
/// </summary>
internal static class ChestDetails
{
    public const float NotchY = 152f;
    public const float XiphoidY = 94f;
    public const float NippleX = 26f;
    public const float NavelY = 48f;
    public const float HipSpineX = 31f;
    public const float HipSpineY = 22f;
    public const float CrestTopY = 40f;
    public const float PubicY = -1f;

    /// <summary>
    /// Names given to Mark must be unique across the landmark builders, since they fill one
    /// dictionary whose Add throws on a duplicate.
    /// </summary>
    public static void Add(LandmarkLayout layout)
    {
        var probe = layout.Probe;
        var details = layout.Details;
        var shape = layout.Shape;

        var notch = probe.Front(0f, NotchY);
        details.Carve(Primitive.Ellipsoid(notch.Point, new Vector3(5f, 3.5f, 2f)), 3f);
        layout.Mark("suprasternal notch", notch.Point);

        // A shallow groove down the breastbone, the tip of it a small dimple.
        var sternum = Enumerable.Range(0, 12).Select(i => probe.Front(0f, NotchY - 6f - i * (NotchY - 6f - XiphoidY - 2f) / 11f)).ToList();
        // The twelve points run from y = 146 down to 96, stopping two units above the tip so that
        // the dimple there stays distinct.
        details.Groove(sternum, 3f, 0.45f, 4f);
        var xiphoid = probe.Front(0f, XiphoidY);
        details.Carve(Primitive.Ellipsoid(xiphoid.Point, new Vector3(3.5f, 3.5f, 1.2f)), 3f);
        layout.Mark("breastbone upper", probe.Front(0f, NotchY - 11f).Point);
        layout.Mark("breastbone middle", probe.Front(0f, 122f).Point);
        layout.Mark("breastbone tip", xiphoid.Point);
        layout.Mark("navel", probe.Front(0f, NavelY).Point);
        layout.Mark("pubic bone", probe.Front(0f, PubicY).Point);

        foreach (var (s, name) in LandmarkLayout.Sides)
        {
            // The last two points follow the shoulder width: x = 38 and 46 for the male, 32 and 40
            // for the female. They must stay beyond the fixed 26, or the ridge would double back.
            var clavicle = new[] { (6f, NotchY + 0.5f), (11f, NotchY + 0.8f), (16f, NotchY + 1f), (21f, NotchY + 1.3f), (26f, NotchY + 1.7f), (shape.ShoulderX - 18f, NotchY + 3f), (shape.ShoulderX - 10f, NotchY + 4f) }
                .Select(c => probe.Front(s * c.Item1, c.Item2)).ToList();
            details.Ridge(clavicle, 3f, 1.1f, 4f);
            layout.Mark($"collarbone middle {name}", probe.Front(s * (shape.ShoulderX - 10f) * 0.5f, NotchY + 1.5f).Point);

            var nippleY = shape.BreastRadius > 0f ? 109f : 114f;
            var nipple = probe.Front(s * NippleX, nippleY);
            // With its centre 0.4 under the skin, a sphere of radius 1.3 stands out by about 0.9.
            details.Raise(Primitive.Sphere(nipple.Point - nipple.Normal * 0.4f, 1.3f), 0.8f);
            layout.Mark($"nipple {name}", nipple.Point);

            // The rib margin runs from the breastbone's tip down and out to the flank.
            var ribs = shape.RibcageRadii.X;
            // The first number is a fraction of the ribcage's half width, so the outermost point
            // lies at x = 36.9 for the male and 31.5 for the female.
            var margin = new[] { (0.1f, XiphoidY - 1f), (0.29f, 89f), (0.51f, 82f), (0.73f, 74f), (0.9f, 66f) }
                .Select(c => probe.Front(s * c.Item1 * ribs, c.Item2)).ToList();
            details.Ridge(margin, 4f, 0.7f, 6f);
            layout.Mark($"rib margin {name}", probe.Front(s * NippleX, 77f).Point);
            layout.Mark($"lowest rib {name}", margin[^1].Point);
            layout.Mark($"groin {name}", probe.Front(s * 24f, 10f).Point);

            var spine = probe.Front(s * HipSpineX, HipSpineY);
            details.Raise(Primitive.Sphere(spine.Point - spine.Normal * 2f, 2.6f), 4f);
            layout.Mark($"hip bone front {name}", spine.Point);
            // Heights climb from 25 through 34 to 40 as the crest goes round the side; the mark
            // below takes the third point by index.
            var crest = new[] { (25f, HipSpineY + 3f), (55f, HipSpineY + 12f), (90f, CrestTopY) }
                .Select(c => probe.Around(s, c.Item1, c.Item2, 4f, 60f)).ToList();
            details.Ridge(crest, 3.5f, 0.5f, 5f);
            layout.Mark($"hip crest {name}", crest[2].Point);
        }
    }
}

using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The back: the groove of the spine with the bump at the base of the neck, the shoulder blades with their
/// spines, the dimples over the sacrum, the cleft and the creases under the buttocks.
/// </summary>
internal static class BackDetails
{
    public const float NeckBumpY = 161f;
    public const float BladeCentreY = 127f;
    public const float BladeHalfHeight = 15f;
    public const float DimpleY = 17f;
    public const float CleftTopY = 2f;
    public const float FoldY = -13f;

    public static void Add(LandmarkLayout layout)
    {
        var probe = layout.Probe;
        var details = layout.Details;
        var shape = layout.Shape;

        var neckBump = probe.Back(0f, NeckBumpY);
        details.Raise(Primitive.Sphere(neckBump.Point - neckBump.Normal * 1.4f, 2.2f), 2f);
        layout.Mark("neck vertebra", neckBump.Point);

        var spine = Enumerable.Range(0, 20).Select(i => probe.Back(0f, 152f - i * (152f - 24f) / 19f)).ToList();
        details.Groove(spine, 3.5f, 0.8f, 5f);
        layout.Mark("spine between blades", probe.Back(0f, BladeCentreY - BladeHalfHeight).Point);
        layout.Mark("spine at hip crests", probe.Back(0f, ChestDetails.CrestTopY).Point);
        layout.Mark("sacrum", probe.Back(0f, DimpleY).Point);

        var cleft = Enumerable.Range(0, 4).Select(i => probe.Back(0f, CleftTopY - i * 6f)).ToList();
        details.Groove(cleft, 2.2f, 1.4f, 3f);
        layout.Mark("buttock cleft top", cleft[0].Point);

        foreach (var (s, name) in LandmarkLayout.Sides)
        {
            var blade = probe.Back(s * 0.7f * shape.RibcageRadii.X, BladeCentreY);
            // Flat, tilted a little outward at the bottom, standing 1.3 units proud of the back.
            var down = Vector3.Normalize(new Vector3(-s * 0.25f, -1f, 0f));
            var axes = Axes.Along(-down, blade.Normal);
            details.Raise(axes.Ellipsoid(blade.Point - blade.Normal * 2.2f, new Vector3(11f, BladeHalfHeight, 4f)), 5f);
            var bladeSpine = new[] { (16f, BladeCentreY + 10f), (30f, BladeCentreY + 14f), (shape.ShoulderX - 12f, BladeCentreY + 19f) }
                .Select(c => probe.Back(s * c.Item1, c.Item2)).ToList();
            details.Ridge(bladeSpine, 3f, 0.6f, 5f);
            layout.Mark($"shoulder blade {name}", blade.Point);

            var dimple = probe.Back(s * 9f, DimpleY + 3f);
            details.Carve(Primitive.Ellipsoid(dimple.Point, new Vector3(2.2f, 2.2f, 0.9f)), 2.5f);

            var fold = new[] { 5f, 9f, 12f, 15.5f, 19f, 22f, 25f }.Select(x => probe.Back(s * x, FoldY + (x - 5f) * 0.15f)).ToList();
            details.Groove(fold, 2.5f, 0.9f, 3.5f);
            layout.Mark($"buttock crease {name}", fold[2].Point);
        }
    }
}

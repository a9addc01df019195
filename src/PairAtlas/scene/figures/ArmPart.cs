using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// One arm hanging about 15° out from the body, elbow slightly bent, wrist at 0.48 of the height and
/// 0.22 of it out from the middle. side is +1 for the figure's left (+x), −1 for its right.
/// </summary>
internal static class ArmPart
{
    public static readonly Vector3 LeftWrist = new(105.6f, -9.6f, -1f);

    public static Vector3 Shoulder(BodyShape shape, float side) => new(side * shape.ShoulderX, shape.ShoulderY, 4f);

    public static Vector3 Wrist(float side) => LeftWrist with { X = side * LeftWrist.X };

    public static Vector3 Elbow(BodyShape shape, float side)
    {
        var shoulder = Shoulder(shape, side);
        return shoulder + (Wrist(side) - shoulder) * 0.53f + new Vector3(0f, 0f, 6f);
    }

    public static PartGroup Build(BodyShape shape, float side)
    {
        var shoulder = Shoulder(shape, side);
        var elbow = Elbow(shape, side);
        var wrist = Wrist(side);
        var upper = Axes.Along(elbow - shoulder, Vector3.UnitZ);
        var fore = Axes.Along(wrist - elbow, Vector3.UnitZ);
        var r = shape.UpperArmRadius;
        var f = shape.ForearmRadius;
        return new PartGroup(9f)
            .Add(upper.Ellipsoid(shoulder + new Vector3(0f, -5f, 0f), new(r + 1f, r + 6f, r + 2f)), 0f)
            .Add(Primitive.RoundCone(shoulder, elbow, r, r * 0.72f), 6f)
            .Add(upper.Ellipsoid(upper.At(shoulder, 0f, 45f, -3f), new(r * 0.75f, 26f, r * 0.8f)), 6f)
            .Add(Primitive.RoundCone(elbow, fore.At(wrist, 0f, -4f, 0f), f, shape.WristRadius), 4f)
            .Add(fore.Ellipsoid(fore.At(elbow, 0f, 22f, -1f), new(f * 1.05f, 26f, f * 0.95f)), 8f)
            .Add(fore.Ellipsoid(fore.At(wrist, 0f, -4f, 0f), new(shape.WristRadius * 0.75f, 8f, shape.WristRadius * 1.2f)), 6f);
    }
}

using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// A pair arc as a thin glowing tube laid on the skin. The curve starts round the body's vertical axis:
/// angle, height and distance from the axis pass evenly from one marker to the other, so it goes round the
/// torso's side from front to back instead of cutting through it, rising a little between its ends. The
/// figure's distance field then brings every point between the ends to just above the skin, out of it
/// where the curve dips in and down to it where the curve would stand off in the air (over the head, the
/// neck, a shoulder), so the pair is drawn on the body.
/// </summary>
public sealed class PairArcShape(StageFigures figures) : IPairArcShape
{
    public const int Samples = 48;
    public const int Sides = 6;
    public const float TubeRadius = 0.45f;

    /// <summary>Highest rise above the straight blend in the middle of the arc, and its share of the chord and of the turn.</summary>
    public const float MinimumRise = 1.5f;
    public const float MaximumRise = 26f;
    public const float RisePerChord = 0.18f;
    public const float RisePerRadian = 7f;

    /// <summary>How far the centre line keeps from the skin, and how many steps a point gets at most to reach that.</summary>
    public const float SkinClearance = 1.2f;
    private const int Steps = 6;
    private const float ClearanceTolerance = 0.05f;
    private const int SmoothingPasses = 1;

    /// <summary>Closer to the axis than this, a marker's angle round it is taken from the other end.</summary>
    private const float AxisRadius = 1f;

    public Mesh Build(string name, bool male, Vector3 from, Vector3 to, Vector4 fromColour, Vector4 toColour)
    {
        var skin = figures.For(male ? Gender.Male : Gender.Female).Sdf;
        var curve = Curve(from, to);
        LayOnSkin(skin, curve, curve);
        // The skin's ridges (a rib margin, a collarbone) would put kinks in the line; easing it and laying it
        // on the skin again a few times leaves a smooth curve that still hugs the body.
        for (var pass = 0; pass < SmoothingPasses; pass++) LayOnSkin(skin, Eased(curve), curve);
        return Tube(name, curve, fromColour, toColour);
    }

    private static void LayOnSkin(ISignedDistance skin, Vector3[] from, Vector3[] to)
    {
        for (var i = 1; i < from.Length - 1; i++) to[i] = OnSkin(skin, from[i]);
    }

    private static Vector3[] Eased(Vector3[] curve)
    {
        var eased = (Vector3[])curve.Clone();
        for (var i = 1; i < curve.Length - 1; i++) eased[i] = (curve[i - 1] + 2 * curve[i] + curve[i + 1]) / 4;
        return eased;
    }

    private static Vector3 OnSkin(ISignedDistance skin, Vector3 point)
    {
        for (var step = 0; step < Steps; step++)
        {
            var off = skin.Distance(point) - SkinClearance;
            if (MathF.Abs(off) <= ClearanceTolerance) break;
            point -= SurfaceMesher.OutwardNormal(skin, point) * off;
        }
        return point;
    }

    public Material NewMaterial(string name) => new(name, Vector4.One)
    {
        Emission = 1f,
        Ambient = 1f,
        RimStrength = 0f,
        Specular = 0f,
    };

    /// <summary>The arc's centre line from one end to the other, <see cref="Samples"/> + 1 points.</summary>
    public static Vector3[] Curve(Vector3 from, Vector3 to)
    {
        var (fromAngle, fromRadius) = Polar(from);
        var (toAngle, toRadius) = Polar(to);
        if (fromRadius < AxisRadius) fromAngle = toAngle;
        if (toRadius < AxisRadius) toAngle = fromAngle;
        var turn = MathF.IEEERemainder(toAngle - fromAngle, 2f * MathF.PI);
        var rise = Math.Clamp(RisePerChord * Vector3.Distance(from, to) + RisePerRadian * MathF.Abs(turn), MinimumRise, MaximumRise);
        var points = new Vector3[Samples + 1];
        points[0] = from;
        points[Samples] = to;
        for (var i = 1; i < Samples; i++)
        {
            var t = (float)i / Samples;
            var angle = fromAngle + turn * t;
            var radius = float.Lerp(fromRadius, toRadius, t) + rise * MathF.Sin(MathF.PI * t);
            points[i] = new Vector3(radius * MathF.Cos(angle), float.Lerp(from.Y, to.Y, t), radius * MathF.Sin(angle));
        }
        return points;
    }

    private static (float Angle, float Radius) Polar(Vector3 point) =>
        (MathF.Atan2(point.Z, point.X), MathF.Sqrt(point.X * point.X + point.Z * point.Z));

    private static Mesh Tube(string name, Vector3[] curve, Vector4 fromColour, Vector4 toColour)
    {
        var ringSize = Sides + 1;
        var vertices = new Vector3[curve.Length * ringSize];
        var normals = new Vector3[vertices.Length];
        var colours = new Vector4[vertices.Length];
        for (var i = 0; i < curve.Length; i++)
        {
            var tangent = Vector3.Normalize(curve[Math.Min(i + 1, curve.Length - 1)] - curve[Math.Max(i - 1, 0)]);
            var (across, along) = Frame(tangent, curve[i]);
            var colour = Vector4.Lerp(fromColour, toColour, (float)i / (curve.Length - 1)) with { W = 1f };
            for (var j = 0; j < ringSize; j++)
            {
                var angle = 2f * MathF.PI * j / Sides;
                var normal = across * MathF.Cos(angle) + along * MathF.Sin(angle);
                var k = i * ringSize + j;
                vertices[k] = curve[i] + normal * TubeRadius;
                normals[k] = normal;
                colours[k] = colour;
            }
        }
        var indices = new List<int>((curve.Length - 1) * Sides * 6);
        for (var i = 0; i < curve.Length - 1; i++)
            for (var j = 0; j < Sides; j++)
            {
                var a = i * ringSize + j;
                var b = a + 1;
                var c = a + ringSize;
                var d = c + 1;
                indices.AddRange([a, b, c, b, d, c]);
            }
        return new Mesh(name, vertices, normals, indices.ToArray()) { Colors = colours };
    }

    /// <summary>Two unit vectors square to the tangent whose cross product is the tangent, so the tube winds as every mesh does.</summary>
    private static (Vector3 Across, Vector3 Along) Frame(Vector3 tangent, Vector3 point)
    {
        var outward = new Vector3(point.X, 0f, point.Z);
        if (outward.LengthSquared() < 1e-6f || MathF.Abs(Vector3.Dot(Vector3.Normalize(outward), tangent)) > 0.99f) outward = Vector3.UnitY;
        var across = Vector3.Normalize(outward - tangent * Vector3.Dot(outward, tangent));
        return (across, Vector3.Cross(tangent, across));
    }
}

using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// A pair arc as a thin glowing tube laid along the skin: the shortest way over the figure from one marker
/// to the other, round the body and its limbs rather than through them, smoothed so it runs without kinks
/// and stands just above the skin along its whole length.
/// </summary>
public sealed class PairArcShape(StageFigures figures) : IPairArcShape
{
    public const int Sides = 6;
    public const float TubeRadius = 0.45f;

    /// <summary>How far the centre line keeps from the skin.</summary>
    public const float SkinClearance = 1.2f;

    public Mesh Build(string name, bool male, Vector3 from, Vector3 to, Vector4 fromColour, Vector4 toColour)
    {
        var figure = figures.For(male ? Gender.Male : Gender.Female);
        var curve = SkinRoute.Between(figure.Sdf, figure.SkinGraph, from, to, SkinClearance);
        return Tube(name, curve, fromColour, toColour);
    }

    public Material NewMaterial(string name) => new(name, Vector4.One)
    {
        Emission = 1f,
        Ambient = 1f,
        RimStrength = 0f,
        Specular = 0f,
    };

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

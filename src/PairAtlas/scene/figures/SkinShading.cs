/*
 * Bakes one colour per vertex as a painted tint times an occlusion factor. Bake splits the
 * vertices into blocks that run in parallel; workers only read the shared inputs and write
 * separate slots of the result. Paint works on points turned into model space by ToModel, while
 * Occlusion probes the field at the untransformed positions and scales its distances to suit. Both
 * give plain multipliers, so white, or 1, leaves the material as it is.
 */
using System.Collections.Immutable;
using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Vertex colours baked at generation: ambient occlusion from the distance field, so creases, grooves and
/// the edges of bony landmarks darken softly under any light, times the painted details of the face and
/// chest (irises and pupils, brows, lips, areolae). Colours are sRGB multipliers of the skin material.
/// </summary>
internal static class SkinShading
{
    // Probe distances along the normal in model units, and how much each one counts.
    private static readonly ImmutableArray<(float Distance, float Weight)> Probes = [(1.2f, 1f), (2.5f, 0.8f), (4.5f, 0.6f), (7.5f, 0.45f), (12f, 0.3f)];
    private const float OcclusionStrength = 0.75f;
    private const float DarkestOcclusion = 0.6f;

    private static readonly Vector3 Iris = new(0.34f, 0.24f, 0.17f);
    private static readonly Vector3 Pupil = new(0.07f, 0.05f, 0.05f);
    private static readonly Vector3 Brow = new(0.74f, 0.64f, 0.57f);
    private static readonly Vector3 Lips = new(0.9f, 0.66f, 0.64f);
    private static readonly Vector3 Areola = new(0.8f, 0.6f, 0.53f);
    private static readonly float IrisCos = MathF.Cos(25f * MathF.PI / 180f);
    private static readonly float PupilCos = MathF.Cos(11f * MathF.PI / 180f);

    public static Vector4[] Bake(BodySdf sdf, Vector3[] positions, Vector3[] normals)
    {
        var colors = new Vector4[positions.Length];
        // Looked up once before the loop and shared by the workers. They are in model space
        // because Paint measures distances there.
        var nipples = LandmarkLayout.Sides.Select(s => sdf.ToModel(sdf.Landmarks[$"nipple {s.Name}"])).ToArray();
        // The block count is rounded up so that the last, shorter block is kept: 5000 vertices
        // make two blocks, 0 to 4095 and 4096 to 4999. No vertices make no blocks.
        Parallel.For(0, (positions.Length + 4095) / 4096, block =>
        {
            var end = Math.Min(positions.Length, (block + 1) * 4096);
            for (var i = block * 4096; i < end; i++)
            {
                var tint = Paint(sdf.ToModel(positions[i]), nipples);
                colors[i] = new Vector4(tint * Occlusion(sdf, positions[i], normals[i]), 1f);
            }
        });
        return colors;
    }

    /// <summary>1 in the open, less where skin is near along the normal.</summary>
    private static float Occlusion(BodySdf sdf, Vector3 p, Vector3 n)
    {
        var scale = sdf.Shape.Scale;
        var blocked = 0f;
        var total = 0f;
        foreach (var (distance, weight) in Probes)
        {
            var h = distance * scale;
            // A probe in the open finds a distance of at least h and adds nothing. One that finds
            // half of h adds half its weight, and one inside the body adds more than its full
            // weight.
            blocked += weight * MathF.Max(0f, h - sdf.Distance(p + n * h)) / h;
            total += weight;
        }
        // A blocked share of 0.4 gives 1 - 0.75 * 0.4 = 0.7; from about 0.53 upwards the floor of
        // 0.6 holds.
        return Math.Clamp(1f - OcclusionStrength * blocked / total, DarkestOcclusion, 1f);
    }

    private static Vector3 Paint(Vector3 q, Vector3[] nipples)
    {
        if (q.Y > 170f) return PaintFace(q);
        foreach (var nipple in nipples)
        {
            var d = Vector3.Distance(q, nipple);
            if (d < 3.6f) return Vector3.Lerp(Areola, Vector3.One, Smooth(2.6f, 3.6f, d));
        }
        return Vector3.One;
    }

    private static Vector3 PaintFace(Vector3 q)
    {
        foreach (var s in new[] { 1f, -1f })
        {
            var eye = new Vector3(s * HeadPart.EyeX, HeadPart.EyeY, HeadPart.EyeZ);
            var offset = q - eye;
            if (offset.Length() < HeadPart.EyeRadius + 0.35f)
            {
                // The cosine of the angle between this point and straight ahead (-Z), seen from
                // the eye's centre. The pupil is tested first because its narrower cone lies
                // inside the iris cone.
                var facing = -offset.Z / offset.Length();
                if (facing > PupilCos) return Pupil;
                if (facing > IrisCos) return Iris;
            }
            var browX = MathF.Abs(q.X) - HeadPart.EyeX;
            var browY = HeadPart.EyeY + 5.6f - 0.02f * browX * browX;
            if (q.X * s > 0f && MathF.Abs(browX) < 5.5f && q.Z < HeadPart.EyeZ - 2f)
            {
                var across = MathF.Abs(q.Y - browY);
                // The fades across the brow and towards its ends are added, so the sum needs the
                // cap at 1 to keep the blend from overshooting white.
                if (across < 1.4f) return Vector3.Lerp(Brow, Vector3.One, MathF.Min(1f, Smooth(0.7f, 1.4f, across) + Smooth(4f, 5.5f, MathF.Abs(browX))));
            }
        }
        // Dividing by the radii turns the lip ellipsoid into a unit sphere, so m is 1 on its edge:
        // 3.4 units sideways from the centre gives 0.5, still full lip colour.
        var mouth = (q - new Vector3(0f, 189f, -22f)) / new Vector3(6.8f, 3.1f, 4f);
        var m = mouth.Length();
        return m < 1f ? Vector3.Lerp(Lips, Vector3.One, Smooth(0.7f, 1f, m)) : Vector3.One;
    }

    private static float Smooth(float from, float to, float x)
    {
        var t = Math.Clamp((x - from) / (to - from), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}

using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Finds points on the skin of the figure's plain parts (model units) while the landmark details are laid
/// out, so each detail sits on the skin wherever the parts put it.
/// </summary>
internal sealed class SkinProbe(ISignedDistance body)
{
    private const float Reach = 300f;
    private const float MinimumStep = 0.05f;

    /// <summary>The first skin point along a ray that starts outside the figure.</summary>
    public (Vector3 Point, Vector3 Normal) Hit(Vector3 origin, Vector3 direction)
    {
        direction = Vector3.Normalize(direction);
        var t = 0f;
        var d = body.Distance(origin);
        while (t < Reach)
        {
            var next = t + MathF.Max(d * 0.9f, MinimumStep);
            var dn = body.Distance(origin + direction * next);
            if (dn <= 0f)
            {
                var (outside, inside) = (t, next);
                for (var i = 0; i < 30; i++)
                {
                    var middle = (outside + inside) * 0.5f;
                    if (body.Distance(origin + direction * middle) > 0f) outside = middle;
                    else inside = middle;
                }
                var point = origin + direction * outside;
                return (point, SurfaceMesher.OutwardNormal(body, point));
            }
            (t, d) = (next, dn);
        }
        throw new InvalidOperationException($"A landmark ray from {origin} along {direction} missed the figure.");
    }

    public (Vector3 Point, Vector3 Normal) Front(float x, float y) => Hit(new Vector3(x, y, -Reach * 0.5f), Vector3.UnitZ);

    public (Vector3 Point, Vector3 Normal) Back(float x, float y) => Hit(new Vector3(x, y, Reach * 0.5f), -Vector3.UnitZ);

    /// <summary>From the figure's left (side +1) or right (side −1).</summary>
    public (Vector3 Point, Vector3 Normal) Side(float side, float y, float z) => Hit(new Vector3(side * Reach * 0.5f, y, z), new Vector3(-side, 0f, 0f));

    /// <summary>
    /// Towards the vertical line through (0, ·, centreZ), at an angle from the front (0°) round the figure's
    /// side, starting `from` units out: near enough to start inside the gap between trunk and hanging arm.
    /// </summary>
    public (Vector3 Point, Vector3 Normal) Around(float side, float degrees, float y, float centreZ, float from)
    {
        var a = degrees * MathF.PI / 180f;
        var direction = new Vector3(side * MathF.Sin(a), 0f, -MathF.Cos(a));
        return Hit(new Vector3(0f, y, centreZ) + direction * from, -direction);
    }
}

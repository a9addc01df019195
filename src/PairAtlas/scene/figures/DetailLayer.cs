using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Small raised and carved details applied to the whole figure after its parts are joined, so a groove can
/// run across two parts. Each step is skipped where its bound shows it cannot change the distance.
/// </summary>
internal sealed class DetailLayer
{
    private const float BoundMargin = 1f;
    // No detail stands out of the skin or cuts into it by more than a few units, so farther from the skin
    // than this the details are left out: the sign stays right and the distance is off by a unit or two.
    private const float Reach = 10f;
    private readonly List<BlendStep> _steps = new();

    public DetailLayer Raise(Primitive primitive, float smoothness)
    {
        _steps.Add(new BlendStep(primitive, false, smoothness));
        return this;
    }

    public DetailLayer Carve(Primitive primitive, float smoothness)
    {
        _steps.Add(new BlendStep(primitive, true, smoothness));
        return this;
    }

    /// <summary>A ridge of capsules along the points, sunk into the skin so that only `height` stands out.</summary>
    public DetailLayer Ridge(IReadOnlyList<(Vector3 Point, Vector3 Normal)> path, float radius, float height, float smoothness)
    {
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i].Point - path[i].Normal * (radius - height);
            var b = path[i + 1].Point - path[i + 1].Normal * (radius - height);
            Raise(Primitive.Capsule(a, b, radius), smoothness);
        }
        return this;
    }

    /// <summary>A groove of capsules along the points, cut `depth` into the skin.</summary>
    public DetailLayer Groove(IReadOnlyList<(Vector3 Point, Vector3 Normal)> path, float radius, float depth, float smoothness)
    {
        for (var i = 0; i + 1 < path.Count; i++)
        {
            var a = path[i].Point + path[i].Normal * (radius - depth);
            var b = path[i + 1].Point + path[i + 1].Normal * (radius - depth);
            Carve(Primitive.Capsule(a, b, radius), smoothness);
        }
        return this;
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(_steps.Count);
        foreach (var step in _steps)
        {
            writer.Write(step.Carves);
            writer.Write(step.Smoothness);
            step.Primitive.WriteTo(writer);
        }
    }

    public float Apply(float d, Vector3 p)
    {
        if (MathF.Abs(d) > Reach) return d;
        foreach (var step in _steps)
        {
            var (centre, radius) = step.Primitive.Bound;
            var bound = Vector3.Distance(p, centre) - radius - BoundMargin;
            // A raise changes nothing while it is farther than the skin plus its smoothing; a carve nothing
            // while its own distance stays beyond −d plus its smoothing.
            if (step.Carves ? bound >= step.Smoothness - d : bound >= d + step.Smoothness) continue;
            var v = step.Primitive.Distance(p);
            d = step.Carves ? Sdf.SmoothMax(d, -v, step.Smoothness) : Sdf.SmoothMin(d, v, step.Smoothness);
        }
        return d;
    }
}

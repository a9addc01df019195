using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// A body part built from primitives that are blended or carved in order. The whole group is blended into
/// the figure with its own smoothness; far from its bounding sphere it is skipped, which leaves the result
/// unchanged because the smooth minimum equals the plain minimum there.
/// </summary>
internal sealed class PartGroup(float blend)
{
    private const float BoundMargin = 4f;
    private readonly List<BlendStep> _steps = new();
    private Vector3 _boundCentre;
    private float _boundRadius = -1f;

    public float Blend { get; } = blend;

    public PartGroup Add(Primitive primitive, float smoothness)
    {
        _steps.Add(new BlendStep(primitive, false, smoothness));
        Grow(primitive.Bound);
        return this;
    }

    public PartGroup Carve(Primitive primitive, float smoothness)
    {
        _steps.Add(new BlendStep(primitive, true, smoothness));
        return this;
    }

    public void WriteTo(BinaryWriter writer)
    {
        writer.Write(Blend);
        writer.Write(_steps.Count);
        foreach (var step in _steps)
        {
            writer.Write(step.Carves);
            writer.Write(step.Smoothness);
            step.Primitive.WriteTo(writer);
        }
    }

    /// <summary>A lower bound of the group's distance: the distance to its bounding sphere.</summary>
    public float BoundDistance(Vector3 p) => Vector3.Distance(p, _boundCentre) - _boundRadius - BoundMargin;

    public float Distance(Vector3 p)
    {
        var d = float.MaxValue;
        foreach (var step in _steps)
        {
            var v = step.Primitive.Distance(p);
            d = step.Carves ? Sdf.SmoothMax(d, -v, step.Smoothness) : Sdf.SmoothMin(d, v, step.Smoothness);
        }
        return d;
    }

    private void Grow((Vector3 Centre, float Radius) sphere)
    {
        if (_boundRadius < 0f)
        {
            (_boundCentre, _boundRadius) = sphere;
            return;
        }
        var offset = sphere.Centre - _boundCentre;
        var gap = offset.Length();
        if (gap + sphere.Radius <= _boundRadius) return;
        if (gap + _boundRadius <= sphere.Radius)
        {
            (_boundCentre, _boundRadius) = sphere;
            return;
        }
        var radius = (gap + _boundRadius + sphere.Radius) * 0.5f;
        _boundCentre += offset / gap * (radius - _boundRadius);
        _boundRadius = radius;
    }
}

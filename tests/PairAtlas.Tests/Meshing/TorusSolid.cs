using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Tests.Meshing;

/// <summary>A ring around the y axis: a surface with one hole, so its Euler characteristic is 0.</summary>
internal sealed class TorusSolid(float ringRadius, float tubeRadius) : ISignedDistance
{
    public float Distance(Vector3 p)
    {
        var q = new Vector2(new Vector2(p.X, p.Z).Length() - ringRadius, p.Y);
        return q.Length() - tubeRadius;
    }
}

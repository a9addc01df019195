/*
 * Describes a sphere by signed distance: negative inside, zero on the skin and positive outside.
 */
using System.Numerics;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Tests.Meshing;

internal sealed class SphereSolid(Vector3 centre, float radius) : ISignedDistance
{
    public Vector3 Centre { get; } = centre;
    public float Radius { get; } = radius;

    public float Distance(Vector3 p) => Vector3.Distance(p, Centre) - Radius;
}

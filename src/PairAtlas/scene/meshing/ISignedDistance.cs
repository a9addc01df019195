using System.Numerics;

namespace PairAtlas.Scene.Meshing;

/// <summary>A solid described by its signed distance: negative inside, positive outside, zero on the surface.</summary>
public interface ISignedDistance
{
    float Distance(Vector3 p);
}

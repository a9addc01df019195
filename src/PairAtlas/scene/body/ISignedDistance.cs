using System.Numerics;

namespace PairAtlas.Scene.Body;

/// <summary>A solid described by its signed distance: negative inside, positive outside, zero on the skin.</summary>
public interface ISignedDistance
{
    float Distance(Vector3 p);
}

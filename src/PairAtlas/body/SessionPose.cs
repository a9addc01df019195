using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>The session as values and references, cheap to compare; ToKept makes what is stored of it.</summary>
internal readonly record struct SessionPose(
    bool Male,
    SceneObject? Point,
    bool OnPoint,
    Transform? Target,
    Vector3 Rotation,
    float Distance,
    float Limit,
    Vector3 Pan,
    float FieldOfView)
{
    public KeptSession ToKept() => new()
    {
        Model = Male ? KeptSession.Male : KeptSession.Female,
        Point = Point?.Name,
        OnPoint = OnPoint,
        Target = Target?.Owner.Path,
        Rotation = [Rotation.X, Rotation.Y, Rotation.Z],
        Distance = Distance,
        Limit = Limit,
        Pan = [Pan.X, Pan.Y],
        FieldOfView = FieldOfView,
    };
}

/*
 * Tells apart three basic solid shapes: ellipsoid, capsule and rounded cone.
 */
namespace PairAtlas.Scene.Body;

internal enum PrimitiveKind
{
    Ellipsoid,
    Capsule,
    RoundCone,
}

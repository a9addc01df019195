/*
 * Tells Primitive how to read its fields; the numeric values enter the fingerprint.
 */
namespace PairAtlas.Scene.Figures;

internal enum PrimitiveKind
{
    Ellipsoid,
    Capsule,
    RoundCone,
}

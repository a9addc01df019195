using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// A point on the skin with its outward unit normal. FromRay is false when the projection ray missed the
/// figure and the point is the nearest one on the skin instead.
/// </summary>
public readonly record struct SurfacePoint(Vector3 Position, Vector3 Normal, bool FromRay);

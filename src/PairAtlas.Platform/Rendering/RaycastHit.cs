using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>Where a ray met a collider; distance is in world units from the ray's origin.</summary>
public readonly record struct RaycastHit(BoxCollider Collider, Vector3 Point, float Distance);

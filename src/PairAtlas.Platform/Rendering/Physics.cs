using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>Ray casts against the box colliders of the scene.</summary>
public static class Physics
{
    /// <summary>The nearest enabled collider of an active object along the ray, or null.</summary>
    public static RaycastHit? Raycast(World world, Ray ray, float maxDistance = float.PositiveInfinity)
    {
        RaycastHit? nearest = null;
        foreach (var collider in RenderRegistry.For(world).Colliders.Ordered)
        {
            if (!collider.IsActiveAndEnabled) continue;
            if (Intersect(collider, ray) is not { } distance || distance > maxDistance) continue;
            if (nearest is null || distance < nearest.Value.Distance)
                nearest = new RaycastHit(collider, ray.GetPoint(distance), distance);
        }
        return nearest;
    }

    /// <summary>Distance along the ray to the collider's oriented box, or null when it misses.</summary>
    public static float? Intersect(BoxCollider collider, Ray ray)
    {
        if (!Matrix4x4.Invert(collider.Transform.LocalToWorld, out var worldToLocal)) return null;
        // The map is affine, so a ray parameter in local space is the same distance along the world ray.
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var min = collider.Center - collider.Size * 0.5f;
        var max = collider.Center + collider.Size * 0.5f;
        var near = float.NegativeInfinity;
        var far = float.PositiveInfinity;
        for (var axis = 0; axis < 3; axis++)
        {
            var o = origin[axis];
            var d = direction[axis];
            if (MathF.Abs(d) < 1e-12f)
            {
                if (o < min[axis] || o > max[axis]) return null;
                continue;
            }
            var t1 = (min[axis] - o) / d;
            var t2 = (max[axis] - o) / d;
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return null;
        }
        if (far < 0) return null;
        return near >= 0 ? near : 0f;
    }
}

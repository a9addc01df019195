using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// What a press at a window pixel lands on. A box under the pixel comes first, the nearest along the ray, as for a
/// plain ray cast. Otherwise a collider with a minimum screen size is a target round its drawn centre: among the
/// targets under the pixel the one whose centre is nearest to it wins, so overlapping targets split the space
/// between them. Nothing counts while a drawn mesh that hides targets stands in front of it: a box only where it is
/// seen at the pixel, a target only while its centre is seen.
/// </summary>
public static class ScreenPicking
{
    public static BoxCollider? At(World world, Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        var covers = Covers(world);
        (BoxCollider? Collider, float Distance) hit = (null, float.PositiveInfinity);
        var targets = new List<(BoxCollider Collider, float Gap, float Depth)>();
        foreach (var collider in RenderRegistry.For(world).Colliders.Ordered)
        {
            if (!collider.IsPickable) continue;
            if (Physics.Intersect(collider, ray) is { } distance && !Blocked(covers, ray, distance))
            {
                if (distance < hit.Distance) hit = (collider, distance);
                continue;
            }
            if (collider.MinimumScreenSize <= 0f) continue;
            var centre = DrawnCentre(collider);
            var drawn = camera.WorldToScreenPoint(centre);
            if (drawn.Z <= camera.NearClip) continue;
            var gap = Vector2.Distance(new Vector2(drawn.X, drawn.Y), screen);
            if (gap <= collider.MinimumScreenSize * 0.5f) targets.Add((collider, gap, Vector3.Distance(centre, ray.Origin)));
        }
        // Seeing a target's centre costs a ray through the covers, so only the nearest few are looked at.
        var target = targets.OrderBy(t => t.Gap).ThenBy(t => t.Depth).FirstOrDefault(t => !IsHidden(covers, camera, t.Collider));
        if (hit.Collider is null || target.Collider is null) return hit.Collider ?? target.Collider;
        // A plain box behind a target's centre does not cover the target.
        return hit.Collider.MinimumScreenSize <= 0f && target.Depth < hit.Distance ? target.Collider : hit.Collider;
    }

    /// <summary>Whether a drawn mesh that hides targets stands between the camera and the collider's box.</summary>
    public static bool IsHidden(World world, Camera camera, BoxCollider collider) => IsHidden(Covers(world), camera, collider);

    /// <summary>The world point a collider's target is centred on.</summary>
    public static Vector3 DrawnCentre(BoxCollider collider) =>
        Vector3.Transform(collider.TargetCenter ?? collider.Center, collider.Transform.LocalToWorld);

    private static bool IsHidden(List<MeshRenderer> covers, Camera camera, BoxCollider collider)
    {
        var eye = camera.Transform.Position;
        var centre = DrawnCentre(collider);
        var toward = new Ray(eye, centre - eye);
        var entry = Physics.Intersect(collider, toward) ?? Vector3.Distance(eye, centre);
        return Blocked(covers, toward, entry);
    }

    private static List<MeshRenderer> Covers(World world)
    {
        var covers = new List<MeshRenderer>();
        foreach (var renderer in RenderRegistry.For(world).Renderers.Ordered)
            if (renderer.HidesTargets && renderer.Mesh is not null && renderer.IsDrawn) covers.Add(renderer);
        return covers;
    }

    private static bool Blocked(List<MeshRenderer> covers, Ray ray, float distance)
    {
        foreach (var cover in covers)
        {
            if (!Matrix4x4.Invert(cover.Transform.LocalToWorld, out var worldToLocal)) continue;
            // The map is affine, so a ray parameter in the mesh's space is the same distance along the world ray.
            var origin = Vector3.Transform(ray.Origin, worldToLocal);
            var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
            if (cover.Mesh!.RayTree.Raycast(origin, direction, distance) is not null) return true;
        }
        return false;
    }
}

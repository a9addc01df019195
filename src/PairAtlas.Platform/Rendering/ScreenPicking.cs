using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// What a press at a window pixel lands on. A collider with a minimum screen size is a target: it takes a press on
/// its box, inside its drawn shape (a disc of its target radius round its target centre) or within half the minimum
/// size of that centre, and among the targets under the pixel the one whose drawn shape is nearest wins (the one in
/// front where the pixel is inside more than one), so overlapping targets split the space between them. A plain
/// collider is hit by the ray alone and wins over targets behind it. Nothing counts while a drawn mesh that hides
/// targets stands in front of it: a box only where it is seen at the pixel, a target only while its centre is seen.
/// </summary>
public static class ScreenPicking
{
    public static BoxCollider? At(World world, Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        var covers = Covers(world);
        (BoxCollider? Collider, float Distance) plain = (null, float.PositiveInfinity);
        var targets = new List<(BoxCollider Collider, float Gap, float Depth, bool Seen)>();
        foreach (var collider in RenderRegistry.For(world).Colliders.Ordered)
        {
            if (!collider.IsPickable) continue;
            var hit = Physics.Intersect(collider, ray) is { } distance && !Blocked(covers, ray, distance) ? distance : (float?)null;
            if (collider.MinimumScreenSize <= 0f)
            {
                if (hit < plain.Distance) plain = (collider, hit.Value);
                continue;
            }
            var centre = DrawnCentre(collider);
            var drawn = camera.WorldToScreenPoint(centre);
            if (drawn.Z <= camera.NearClip) continue;
            var radius = DrawnRadius(camera, collider, centre, drawn);
            var gap = Vector2.Distance(new Vector2(drawn.X, drawn.Y), screen);
            if (hit is null && gap > MathF.Max(radius, collider.MinimumScreenSize * 0.5f)) continue;
            targets.Add((collider, MathF.Max(0f, gap - radius), hit ?? Vector3.Distance(centre, ray.Origin), hit is not null));
        }
        // Seeing a target's centre costs a ray through the covers, so only the best few are looked at.
        var target = targets.OrderBy(t => t.Gap).ThenBy(t => t.Depth).FirstOrDefault(t => t.Seen || !IsHidden(covers, camera, t.Collider));
        if (plain.Collider is null || target.Collider is null) return plain.Collider ?? target.Collider;
        return plain.Distance < target.Depth ? plain.Collider : target.Collider;
    }

    /// <summary>The target radius as drawn, in pixels.</summary>
    private static float DrawnRadius(Camera camera, BoxCollider collider, Vector3 centre, Vector3 drawn)
    {
        if (collider.TargetRadius <= 0f) return 0f;
        var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation);
        var scale = Vector3.TransformNormal(Vector3.UnitX, collider.Transform.LocalToWorld).Length();
        var edge = camera.WorldToScreenPoint(centre + right * (collider.TargetRadius * scale));
        return Vector2.Distance(new Vector2(edge.X, edge.Y), new Vector2(drawn.X, drawn.Y));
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

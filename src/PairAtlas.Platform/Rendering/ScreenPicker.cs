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
/// One picker keeps its working lists, so a pick allocates nothing once they have grown.
/// </summary>
public sealed class ScreenPicker
{
    private readonly List<MeshRenderer> _covers = new();
    private readonly List<(BoxCollider Collider, float Gap, float Depth, bool Seen)> _targets = new();

    public BoxCollider? At(World world, Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        FindCovers(world);
        _targets.Clear();
        (BoxCollider? Collider, float Distance) plain = (null, float.PositiveInfinity);
        foreach (var collider in RenderRegistry.For(world).Colliders.Ordered)
        {
            if (!collider.IsPickable) continue;
            var hit = Physics.Intersect(collider, ray) is { } distance && !Blocked(ray, distance) ? distance : (float?)null;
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
            _targets.Add((collider, MathF.Max(0f, gap - radius), hit ?? Vector3.Distance(centre, ray.Origin), hit is not null));
        }
        var target = BestSeenTarget(camera);
        if (plain.Collider is null || target is null) return plain.Collider ?? target?.Collider;
        return plain.Distance < target.Value.Depth ? plain.Collider : target.Value.Collider;
    }

    /// <summary>Whether a drawn mesh that hides targets stands between the camera and the collider's box.</summary>
    public bool IsHidden(World world, Camera camera, BoxCollider collider)
    {
        FindCovers(world);
        return IsHidden(camera, collider);
    }

    /// <summary>The world point a collider's target is centred on.</summary>
    public static Vector3 DrawnCentre(BoxCollider collider) =>
        Vector3.Transform(collider.TargetCenter ?? collider.Center, collider.Transform.LocalToWorld);

    // Seeing a target's centre costs a ray through the covers, so the best is looked at first and the rest only as needed.
    private (BoxCollider Collider, float Gap, float Depth, bool Seen)? BestSeenTarget(Camera camera)
    {
        while (_targets.Count > 0)
        {
            var best = 0;
            for (var i = 1; i < _targets.Count; i++)
                if (_targets[i].Gap < _targets[best].Gap || (_targets[i].Gap == _targets[best].Gap && _targets[i].Depth < _targets[best].Depth)) best = i;
            var candidate = _targets[best];
            if (candidate.Seen || !IsHidden(camera, candidate.Collider)) return candidate;
            _targets[best] = _targets[^1];
            _targets.RemoveAt(_targets.Count - 1);
        }
        return null;
    }

    /// <summary>The target radius as drawn, in window pixels.</summary>
    public static float DrawnRadius(Camera camera, BoxCollider collider)
    {
        var centre = DrawnCentre(collider);
        return DrawnRadius(camera, collider, centre, camera.WorldToScreenPoint(centre));
    }

    private static float DrawnRadius(Camera camera, BoxCollider collider, Vector3 centre, Vector3 drawn)
    {
        if (collider.TargetRadius <= 0f) return 0f;
        var right = Vector3.Transform(Vector3.UnitX, camera.Transform.Rotation);
        var scale = Vector3.TransformNormal(Vector3.UnitX, collider.Transform.LocalToWorld).Length();
        var edge = camera.WorldToScreenPoint(centre + right * (collider.TargetRadius * scale));
        return Vector2.Distance(new Vector2(edge.X, edge.Y), new Vector2(drawn.X, drawn.Y));
    }

    private bool IsHidden(Camera camera, BoxCollider collider)
    {
        var eye = camera.Transform.Position;
        var centre = DrawnCentre(collider);
        var toward = new Ray(eye, centre - eye);
        var entry = Physics.Intersect(collider, toward) ?? Vector3.Distance(eye, centre);
        return Blocked(toward, entry);
    }

    private void FindCovers(World world)
    {
        _covers.Clear();
        foreach (var renderer in RenderRegistry.For(world).Renderers.Ordered)
            if (renderer.HidesTargets && renderer.Mesh is not null && renderer.IsDrawn) _covers.Add(renderer);
    }

    private bool Blocked(Ray ray, float distance)
    {
        foreach (var cover in _covers)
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

using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// What a press at a window pixel lands on. A collider with a minimum screen size is a target round its drawn
/// centre: among the targets under the pixel the one whose centre is nearest to it wins, so overlapping targets
/// split the space between them. Plain colliders are hit by the ray alone; whichever of the two lies nearer the
/// camera wins. A collider with a facing axis is left out while that side faces away.
/// </summary>
public static class ScreenPicking
{
    public static BoxCollider? At(World world, Camera camera, Vector2 screen)
    {
        var ray = camera.ScreenPointToRay(screen);
        var eye = camera.Transform.Position;
        BoxCollider? plain = null;
        var plainDistance = float.PositiveInfinity;
        BoxCollider? target = null;
        var targetGap = float.PositiveInfinity;
        var targetDistance = float.PositiveInfinity;
        foreach (var collider in RenderRegistry.For(world).Colliders.Ordered)
        {
            if (!collider.IsPickable || !FacesCamera(collider, eye)) continue;
            var distance = Physics.Intersect(collider, ray);
            if (collider.MinimumScreenSize <= 0f)
            {
                if (distance is { } d && d < plainDistance) (plain, plainDistance) = (collider, d);
                continue;
            }
            var centre = DrawnCentre(collider);
            var drawn = camera.WorldToScreenPoint(centre);
            if (drawn.Z <= camera.NearClip) continue;
            var gap = Vector2.Distance(new Vector2(drawn.X, drawn.Y), screen);
            if (distance is null && gap > collider.MinimumScreenSize * 0.5f) continue;
            var depth = distance ?? Vector3.Distance(centre, ray.Origin);
            if (gap > targetGap || (gap == targetGap && depth >= targetDistance)) continue;
            (target, targetGap, targetDistance) = (collider, gap, depth);
        }
        if (target is null) return plain;
        return plain is not null && plainDistance < targetDistance ? plain : target;
    }

    /// <summary>False for a collider with a facing axis whose side faces away from a camera at the eye point.</summary>
    public static bool FacesCamera(BoxCollider collider, Vector3 eye)
    {
        if (collider.FacingAxis is not { } axis) return true;
        var toWorld = collider.Transform.LocalToWorld;
        var side = Vector3.TransformNormal(axis, toWorld);
        var toEye = eye - Vector3.Transform(collider.Center, toWorld);
        return Vector3.Dot(side, toEye) > 0f;
    }

    /// <summary>The world point a collider's target is centred on: its box's centre.</summary>
    public static Vector3 DrawnCentre(BoxCollider collider) => Vector3.Transform(collider.Center, collider.Transform.LocalToWorld);
}

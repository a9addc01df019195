using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// Chooses what a frame draws from the main camera: every enabled mesh renderer of an active object
/// that has a mesh and a material, opaque ones in hierarchy order, then transparent ones from the
/// farthest to the nearest (hierarchy order among equals). A renderer whose ShownWith object is inactive
/// is left out, and one with a lighter mesh draws it while it is small on screen. Reads only the world's
/// registries, so its cost follows what is live, not how big the scene is.
/// </summary>
public sealed class DrawListCollector
{
    /// <summary>Light from the upper front left when the scene has none.</summary>
    public static readonly Vector3 DefaultLightDirection = Vector3.Normalize(new Vector3(0.45f, -0.55f, 0.7f));

    private static readonly Comparison<TransparentEntry> BackToFront = (a, b) =>
    {
        var byDepth = b.Depth.CompareTo(a.Depth);
        return byDepth != 0 ? byDepth : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly DrawList _list = new();
    private readonly List<TransparentEntry> _transparent = new();

    /// <summary>The list is reused: it is valid until the next call.</summary>
    public DrawList Collect(World world)
    {
        var camera = Camera.Main(world);
        if (camera is null)
        {
            _list.Reset(null, DefaultLightDirection, Vector3.One);
            return _list;
        }
        var registry = RenderRegistry.For(world);
        var light = FirstEnabled(registry.Lights.Ordered);
        _list.Reset(
            camera,
            light?.Direction ?? DefaultLightDirection,
            (light?.Color ?? Vector3.One) * (light?.Intensity ?? 1f));

        var toCamera = camera.WorldToCamera;
        // Window heights per unit of radius at unit depth.
        var screenSharePerRadius = 1f / MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        _transparent.Clear();
        foreach (var renderer in registry.Renderers.Ordered)
        {
            if (!IsDrawn(renderer, out var mesh, out var material)) continue;
            var placement = renderer.Transform.LocalToWorld;
            if (renderer.LowDetailMesh is { } lighter && IsSmallOnScreen(renderer, mesh, placement, toCamera, screenSharePerRadius))
                mesh = lighter;
            Add(new DrawItem(renderer, mesh, material, placement), toCamera);
        }
        return Finish();
    }

    /// <summary>
    /// What a view shot draws: its subjects that are drawn at all, each with its full mesh, seen from the
    /// shot's pose and lit by the shot's light or else the world's. The list has no camera; the shot is the view.
    /// </summary>
    public DrawList Collect(World world, ViewShot shot)
    {
        var light = FirstEnabled(RenderRegistry.For(world).Lights.Ordered);
        var direction = shot.LightDirection is { } own ? Vector3.Normalize(own) : light?.Direction ?? DefaultLightDirection;
        _list.Reset(null, direction, (light?.Color ?? Vector3.One) * (light?.Intensity ?? 1f));
        var toView = shot.WorldToView;
        _transparent.Clear();
        foreach (var renderer in shot.Subjects)
            if (IsDrawn(renderer, out var mesh, out var material))
                Add(new DrawItem(renderer, mesh, material, renderer.Transform.LocalToWorld), toView);
        return Finish();
    }

    private static bool IsDrawn(MeshRenderer renderer, [NotNullWhen(true)] out Mesh? mesh, [NotNullWhen(true)] out Material? material)
    {
        mesh = renderer.Mesh;
        material = renderer.Material;
        if (!renderer.IsActiveAndEnabled || mesh is null || material is null) return false;
        return renderer.ShownWith is not { } shownWith || (!shownWith.IsDestroyed && shownWith.ActiveInHierarchy);
    }

    private void Add(in DrawItem item, in Matrix4x4 toCamera)
    {
        if (item.Material.IsTransparent)
            _transparent.Add(new TransparentEntry(item, Vector3.Transform(item.World.Translation, toCamera).Z, _transparent.Count));
        else
            _list.AddOpaque(item);
    }

    private DrawList Finish()
    {
        _transparent.Sort(BackToFront);
        foreach (var entry in _transparent) _list.AddTransparent(entry.Item);
        _transparent.Clear();
        return _list;
    }

    /// <summary>Whether the mesh's bounding sphere covers less than the renderer's share of the window height.</summary>
    private static bool IsSmallOnScreen(MeshRenderer renderer, Mesh mesh, in Matrix4x4 world, in Matrix4x4 toCamera, float screenSharePerRadius)
    {
        var scale = MathF.Max(new Vector3(world.M11, world.M12, world.M13).Length(),
            MathF.Max(new Vector3(world.M21, world.M22, world.M23).Length(), new Vector3(world.M31, world.M32, world.M33).Length()));
        var radius = mesh.BoundingRadius * scale;
        var depth = Vector3.Transform(world.Translation, toCamera).Z;
        if (depth <= radius) return false;
        return radius * screenSharePerRadius / depth < renderer.LowDetailScreenShare;
    }

    private static DirectionalLight? FirstEnabled(ReadOnlySpan<DirectionalLight> lights)
    {
        foreach (var light in lights)
            if (light.IsActiveAndEnabled) return light;
        return null;
    }

    private readonly record struct TransparentEntry(DrawItem Item, float Depth, int Sequence);
}

using System.Numerics;

namespace PairAtlas.Platform;

/// <summary>
/// Chooses what a frame draws from the main camera: every enabled mesh renderer of an active object
/// that has a mesh and a material, opaque ones in hierarchy order, then transparent ones from the
/// farthest to the nearest (hierarchy order among equals). Reads only the world's registries, so its
/// cost follows what is live, not how big the scene is.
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
        _transparent.Clear();
        foreach (var renderer in registry.Renderers.Ordered)
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh || renderer.Material is not { } material) continue;
            var item = new DrawItem(renderer, mesh, material, renderer.Transform.LocalToWorld);
            if (material.IsTransparent)
                _transparent.Add(new TransparentEntry(item, Vector3.Transform(item.World.Translation, toCamera).Z, _transparent.Count));
            else
                _list.AddOpaque(item);
        }
        _transparent.Sort(BackToFront);
        foreach (var entry in _transparent) _list.AddTransparent(entry.Item);
        _transparent.Clear();
        return _list;
    }

    private static DirectionalLight? FirstEnabled(ReadOnlySpan<DirectionalLight> lights)
    {
        foreach (var light in lights)
            if (light.IsActiveAndEnabled) return light;
        return null;
    }

    private readonly record struct TransparentEntry(DrawItem Item, float Depth, int Sequence);
}

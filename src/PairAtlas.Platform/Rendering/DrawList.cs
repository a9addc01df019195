using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// A frame's 3D content as the backend should draw it: the view, the light, and the meshes in drawing
/// order (opaque ones first, then transparent ones back to front). Without a camera nothing is drawn.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawItem> _items = new();

    public Camera? Camera { get; private set; }

    /// <summary>Direction the light travels in, at unit length.</summary>
    public Vector3 LightDirection { get; private set; }

    /// <summary>sRGB light colour already scaled by its intensity.</summary>
    public Vector3 LightColor { get; private set; }

    public IReadOnlyList<DrawItem> Items => _items;

    /// <summary>How many of the first items are opaque; the rest are transparent.</summary>
    public int OpaqueCount { get; private set; }

    internal void Reset(Camera? camera, Vector3 lightDirection, Vector3 lightColor)
    {
        Camera = camera;
        LightDirection = lightDirection;
        LightColor = lightColor;
        _items.Clear();
        OpaqueCount = 0;
    }

    internal void AddOpaque(in DrawItem item)
    {
        _items.Add(item);
        OpaqueCount++;
    }

    internal void AddTransparent(in DrawItem item) => _items.Add(item);
}

using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// The named landmarks of one figure in world units, as laid out with its details: points on the skin of
/// the figure's parts, which the details then raise or carve by a unit or two.
/// </summary>
public sealed class FigureLandmarks(IReadOnlyDictionary<string, Vector3> points)
{
    public IEnumerable<string> Names => points.Keys;

    public Vector3 this[string name] => points.TryGetValue(name, out var point)
        ? point
        : throw new KeyNotFoundException($"The figure has no landmark called '{name}'.");
}

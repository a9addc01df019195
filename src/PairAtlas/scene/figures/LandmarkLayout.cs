using System.Numerics;

namespace PairAtlas.Scene.Figures;

/// <summary>What the landmark builders fill in: the detail layer, the named points, and the probe they place them with.</summary>
internal sealed class LandmarkLayout(BodyShape shape, SkinProbe probe)
{
    public BodyShape Shape { get; } = shape;
    public SkinProbe Probe { get; } = probe;
    public DetailLayer Details { get; } = new();
    public Dictionary<string, Vector3> Points { get; } = new();

    public static IEnumerable<(float Sign, string Name)> Sides => [(1f, "left"), (-1f, "right")];

    public void Mark(string name, Vector3 point) => Points.Add(name, point);
}

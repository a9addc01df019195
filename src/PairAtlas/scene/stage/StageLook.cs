using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Colours and materials of the stage: a calm blue-grey gradient, a matte warm body lit from the upper
/// front with a rim light, and small glowing markers, white-blue and blue for scan points, soft and
/// saturated red for corresponding points.
/// </summary>
internal static class StageLook
{
    public static readonly Vector4 BackgroundTop = new(0.11f, 0.15f, 0.21f, 1f);
    public static readonly Vector4 BackgroundBottom = new(0.42f, 0.48f, 0.56f, 1f);

    public static readonly Vector3 LightAngles = new(40f, 35f, 0f);
    public static readonly Vector3 LightColour = new(1f, 0.97f, 0.92f);

    private const float MarkerGlow = 0.85f;

    public static Material Skin() => new("Skin", new Vector4(0.76f, 0.67f, 0.60f, 1f))
    {
        Ambient = 0.42f,
        RimStrength = 0.45f,
        RimPower = 3f,
        Specular = 0.08f,
    };

    /// <summary>Given by the binding to a marker that had lost its renderer: the resting look, a shade cooler.</summary>
    public static Material SpMaterial() => Marker("spmaterial", new Vector4(0.62f, 0.95f, 1.00f, 1f));

    public static Material Original() => Marker("Original", new Vector4(0.74f, 0.88f, 1.00f, 1f));

    public static Material Blue() => Marker("Blue", new Vector4(0.10f, 0.42f, 1.00f, 1f));

    public static Material RedOriginal() => Marker("RedOriginal", new Vector4(1.00f, 0.56f, 0.54f, 1f));

    public static Material RedHighlight() => Marker("RedHighlight", new Vector4(0.92f, 0.10f, 0.14f, 1f));

    private static Material Marker(string name, Vector4 colour) => new(name, colour)
    {
        Emission = MarkerGlow,
        RimStrength = 0.2f,
        Specular = 0.3f,
    };
}

using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Pressure points glow amber; those avoided in pregnancy glow violet, since red belongs to the pair markers.
/// Their targets are a paler amber.
/// </summary>
internal static class PressurePointLook
{
    public static Material Amber() => Glowing("PressurePoint", new Vector4(1.00f, 0.70f, 0.18f, 1f));

    public static Material Red() => Glowing("PressurePointRed", new Vector4(0.72f, 0.30f, 0.92f, 1f));

    public static Material Target() => Glowing("PressurePointTarget", new Vector4(1.00f, 0.86f, 0.55f, 1f));

    private static Material Glowing(string name, Vector4 colour) => new(name, colour)
    {
        Emission = 0.8f,
        RimStrength = 0.2f,
        Specular = 0.3f,
    };
}

using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Scene.Stage;

/// <summary>Pressure points glow amber, red ones red; their targets are a paler amber.</summary>
internal static class PressurePointLook
{
    public static Material Amber() => Glowing("PressurePoint", new Vector4(1.00f, 0.70f, 0.18f, 1f));

    public static Material Red() => Glowing("PressurePointRed", new Vector4(0.90f, 0.16f, 0.12f, 1f));

    public static Material Target() => Glowing("PressurePointTarget", new Vector4(1.00f, 0.86f, 0.55f, 1f));

    private static Material Glowing(string name, Vector4 colour) => new(name, colour)
    {
        Emission = 0.8f,
        RimStrength = 0.2f,
        Specular = 0.3f,
    };
}

using System.Numerics;

namespace PairAtlas.Platform;

/// <summary>
/// How a surface is shaded. Colours are sRGB with components in [0, 1]; the backend lights them in
/// linear space so that a body reads as a smooth solid.
/// </summary>
public sealed class Material(string name, Vector4 baseColor)
{
    public string Name { get; } = name;

    public Vector4 BaseColor { get; set; } = baseColor;

    /// <summary>0 is a fully lit surface; 1 shows the base colour at full strength whatever the light (glowing markers).</summary>
    public float Emission { get; set; }

    /// <summary>Share of the base colour that stays visible where no direct light falls.</summary>
    public float Ambient { get; set; } = 0.3f;

    /// <summary>Brightness of the silhouette light that separates the shape from the background.</summary>
    public float RimStrength { get; set; } = 0.35f;

    /// <summary>Higher values keep the rim light closer to the silhouette.</summary>
    public float RimPower { get; set; } = 3f;

    /// <summary>Strength of a broad, soft highlight.</summary>
    public float Specular { get; set; } = 0.12f;

    public bool IsTransparent => BaseColor.W < 0.999f;

    public Material Copy(string name) => new(name, BaseColor)
    {
        Emission = Emission,
        Ambient = Ambient,
        RimStrength = RimStrength,
        RimPower = RimPower,
        Specular = Specular,
    };

    public override string ToString() => $"Material({Name})";
}

using System.Numerics;

namespace PairAtlas.Platform.Rendering;

/// <summary>
/// How a surface is shaded. Colours are sRGB with components in [0, 1]; the backend lights them in
/// linear space so that a body reads as a smooth solid.
/// </summary>
public sealed class Material(string name, Vector4 baseColor)
{
    public string Name { get; } = name;

    private Vector4 _baseColor = baseColor;
    private float _emission;
    private float _ambient = 0.3f;
    private float _rimStrength = 0.35f;
    private float _rimPower = 3f;
    private float _specular = 0.12f;

    /// <summary>Bumped by every change, so a backend and the redraw check know the surface looks different.</summary>
    public int Version { get; private set; }

    public Vector4 BaseColor { get => _baseColor; set => Set(ref _baseColor, value); }

    /// <summary>0 is a fully lit surface; 1 shows the base colour at full strength whatever the light (glowing markers).</summary>
    public float Emission { get => _emission; set => Set(ref _emission, value); }

    /// <summary>Share of the base colour that stays visible where no direct light falls.</summary>
    public float Ambient { get => _ambient; set => Set(ref _ambient, value); }

    /// <summary>Brightness of the silhouette light that separates the shape from the background.</summary>
    public float RimStrength { get => _rimStrength; set => Set(ref _rimStrength, value); }

    /// <summary>Higher values keep the rim light closer to the silhouette.</summary>
    public float RimPower { get => _rimPower; set => Set(ref _rimPower, value); }

    /// <summary>Strength of a broad, soft highlight.</summary>
    public float Specular { get => _specular; set => Set(ref _specular, value); }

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

    private void Set<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;
        field = value;
        Version++;
    }
}

using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace PairAtlas.Desktop;

/// <summary>
/// Our lighting shader and a raylib material that carries it: for one mesh at a time, or, instanced, for
/// many copies of a mesh in one draw. A surface's values are uploaded only when they differ from the last.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private const string InstanceAttribute = "instanceTransform";

    private readonly int _baseColor;
    private readonly int _emission;
    private readonly int _ambient;
    private readonly int _rimStrength;
    private readonly int _rimPower;
    private readonly int _specular;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _cameraPosition;
    private Platform.Rendering.Material? _surface;
    private int _surfaceVersion;

    public unsafe LitShader(bool instanced)
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read(instanced ? "lit_instanced.vs" : "lit.vs"), ShaderSource.Read("lit.fs"));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lighting shader did not compile; see the raylib lines above.");
        // raylib's instanced draw feeds the placements to the attribute at the model matrix's location.
        if (instanced) Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(Shader, InstanceAttribute);
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        _baseColor = Location("baseColor");
        _emission = Location("emission");
        _ambient = Location("ambient");
        _rimStrength = Location("rimStrength");
        _rimPower = Location("rimPower");
        _specular = Location("specular");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _cameraPosition = Location("cameraPosition");
    }

    public Shader Shader { get; }

    public RlMaterial Material;

    public void SetFrame(Vector3 lightDirection, Vector3 lightColor, Vector3 cameraPosition)
    {
        // Another shader may have been bound since; the surface is set again on first use.
        _surface = null;
        Raylib.SetShaderValue(Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, ToLinear(lightColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Platform.Rendering.Material material)
    {
        if (ReferenceEquals(material, _surface) && material.Version == _surfaceVersion) return;
        _surface = material;
        _surfaceVersion = material.Version;
        var baseColor = material.BaseColor;
        Raylib.SetShaderValue(Shader, _baseColor, new Vector4(ToLinear(new Vector3(baseColor.X, baseColor.Y, baseColor.Z)), baseColor.W), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(Shader, _emission, material.Emission, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _ambient, material.Ambient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _rimStrength, material.RimStrength, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _rimPower, material.RimPower, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _specular, material.Specular, ShaderUniformDataType.Float);
    }

    public void Dispose()
    {
        // The material's shader is ours; unloading the material would unload it a second time.
        Raylib.UnloadShader(Shader);
    }

    /// <summary>sRGB to linear as the shader's output undoes it (gamma 2.2).</summary>
    private static Vector3 ToLinear(Vector3 srgb) =>
        new(MathF.Pow(Math.Max(0, srgb.X), 2.2f), MathF.Pow(Math.Max(0, srgb.Y), 2.2f), MathF.Pow(Math.Max(0, srgb.Z), 2.2f));

    private int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);
}

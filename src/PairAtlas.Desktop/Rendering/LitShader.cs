using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace PairAtlas.Desktop;

/// <summary>Our lighting shader and a raylib material that carries it.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int _baseColor;
    private readonly int _emission;
    private readonly int _ambient;
    private readonly int _rimStrength;
    private readonly int _rimPower;
    private readonly int _specular;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _cameraPosition;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSource.Read("lit.vs"), ShaderSource.Read("lit.fs"));
        if (!Raylib.IsShaderValid(Shader) || Shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException("The lighting shader did not compile; see the raylib lines above.");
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
        Raylib.SetShaderValue(Shader, _lightDirection, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightColor, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
    }

    public void SetSurface(Platform.Material material)
    {
        Raylib.SetShaderValue(Shader, _baseColor, material.BaseColor, ShaderUniformDataType.Vec4);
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

    private int Location(string uniform) => Raylib.GetShaderLocation(Shader, uniform);
}

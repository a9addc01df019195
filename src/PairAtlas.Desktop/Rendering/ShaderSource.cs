namespace PairAtlas.Desktop;

/// <summary>GLSL texts shipped inside the assembly and compiled when the window opens.</summary>
internal static class ShaderSource
{
    public static string Read(string fileName)
    {
        var name = $"PairAtlas.Desktop.Shaders.{fileName}";
        using var stream = typeof(ShaderSource).Assembly.GetManifestResourceStream(name)
            ?? throw new InvalidOperationException($"Shader '{name}' is missing from the assembly.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}

namespace PairAtlas.Desktop;

/// <summary>
/// Whether OpenGL will most likely be rasterised on the CPU: asked for through Mesa's variable, or Linux
/// without a render device, where Mesa can only use its software rasteriser. Decided before the window
/// opens, since multisampling is fixed then.
/// </summary>
public static class SoftwareGl
{
    public static bool IsLikely { get; } =
        Environment.GetEnvironmentVariable("LIBGL_ALWAYS_SOFTWARE") is "1" or "true"
        || OperatingSystem.IsLinux() && !Directory.Exists("/dev/dri");
}

namespace PairAtlas.Desktop;

/// <summary>
/// How the desktop window opens, and the optional capture (screenshot, scene dump): once after a delay,
/// which ends the run, or each time it is asked for while the run goes on.
/// </summary>
public sealed record DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 800;

    public string Title { get; init; } = "PairAtlas";
    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Smallest size the user can shrink the window to; a smaller requested window lowers it.</summary>
    public int MinWidth { get; init; } = 1024;
    public int MinHeight { get; init; } = 640;

    /// <summary>Frames per second to pace at; 0 runs as fast as the machine allows (benchmarks).</summary>
    public int TargetFps { get; init; } = 60;

    public bool VSync { get; init; } = true;

    /// <summary>
    /// Skip drawing and presenting a frame that would look as the last drawn one did (nothing moved, no
    /// input); off draws every frame, for measuring what a frame costs.
    /// </summary>
    public bool IdleWhenUnchanged { get; init; } = true;

    /// <summary>
    /// Multisampled edges (4×); asked for when the window opens and kept for its life. Off by default where
    /// OpenGL is likely software, where it costs about a fifth of the main scene's frame; the interface
    /// softens its own edges without it.
    /// </summary>
    public bool Multisampling { get; init; } = !SoftwareGl.IsLikely;

    /// <summary>TrueType file for interface text instead of the system's sans-serif; null finds one.</summary>
    public string? FontPath { get; init; }

    /// <summary>Bold face of FontPath; null looks for one beside it.</summary>
    public string? BoldFontPath { get; init; }

    /// <summary>PNG file to write once ScreenshotAfterSeconds have passed (the run then ends), or on each request.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; } = 1.0;

    /// <summary>JSON file for a dump of the live scene, written in the same frame as the screenshot.</summary>
    public string? DumpScenePath { get; init; }

    /// <summary>Capture in the frame after each request (SIGUSR1) and keep running, instead of once after the delay.</summary>
    public bool CaptureOnRequest { get; init; }

    public bool HasCapture => ScreenshotPath is not null || DumpScenePath is not null;
}

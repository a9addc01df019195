using System.Globalization;

namespace PairAtlas.Desktop;

/// <summary>How the desktop window opens, and the optional timed screenshot that ends the run.</summary>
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

    /// <summary>TrueType file for interface text instead of the system's sans-serif; null finds one.</summary>
    public string? FontPath { get; init; }

    /// <summary>Bold face of FontPath; null looks for one beside it.</summary>
    public string? BoldFontPath { get; init; }

    /// <summary>PNG file to write once ScreenshotAfterSeconds have passed; the run then ends.</summary>
    public string? ScreenshotPath { get; init; }

    public double ScreenshotAfterSeconds { get; init; } = 1.0;

    /// <summary>JSON file for a dump of the live scene, written in the same frame as the screenshot; the run then ends.</summary>
    public string? DumpScenePath { get; init; }

    public bool HasCapture => ScreenshotPath is not null || DumpScenePath is not null;

    /// <summary>
    /// Reads --window WIDTHxHEIGHT, --screenshot FILE and --after SECONDS; other arguments are left to
    /// the caller. On a bad value the error names the option and what it expects.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out DesktopOptions options, out string? error)
    {
        options = new DesktopOptions();
        error = null;
        var afterGiven = false;
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is not ("--window" or "--screenshot" or "--after")) continue;
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                error = $"{name} needs a value.";
                return false;
            }
            var value = args[++i];
            switch (name)
            {
                case "--window":
                    if (!TryParseSize(value, out var width, out var height))
                    {
                        error = $"--window expects WIDTHxHEIGHT between 320x200 and 7680x4320, not '{value}'.";
                        return false;
                    }
                    options = options with { Width = width, Height = height };
                    break;
                case "--screenshot":
                    options = options with { ScreenshotPath = value };
                    break;
                case "--after":
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0 || !double.IsFinite(seconds))
                    {
                        error = $"--after expects a number of seconds, 0 or more, not '{value}'.";
                        return false;
                    }
                    options = options with { ScreenshotAfterSeconds = seconds };
                    afterGiven = true;
                    break;
            }
        }
        if (afterGiven && options.ScreenshotPath is null)
        {
            error = "--after only applies together with --screenshot FILE.";
            return false;
        }
        return true;
    }

    private static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && width is >= 320 and <= 7680 && height is >= 200 and <= 4320;
    }
}

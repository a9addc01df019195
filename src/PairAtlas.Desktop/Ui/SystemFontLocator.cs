/*
 * Picks one font file per call by trying sources in order and returning the first that exists on
 * disk. Locate takes the configured path, then asks fontconfig's fc-match on Linux and FreeBSD,
 * then walks a fixed list for the platform; a source without an answer falls through to the next.
 * BoldBeside is a separate search that works from the name of a known regular file. Nothing is
 * kept between calls, and a call may block while the child process runs.
 */
using System.ComponentModel;
using System.Diagnostics;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop.Ui;

/// <summary>
/// Finds a TrueType sans-serif font: the configured file when it exists, else fontconfig on Linux,
/// else the usual font folders. Null means the built-in font, the last resort.
/// </summary>
public static class SystemFontLocator
{
    /// <summary>
    /// How long fc-match may take to exit before it is killed and the folder list is used instead.
    /// </summary>
    private static readonly TimeSpan FontconfigTimeout = TimeSpan.FromSeconds(3);

    public static string? Locate(string? configuredPath, bool bold, DebugLog log)
    {
        if (!string.IsNullOrWhiteSpace(configuredPath))
        {
            if (File.Exists(configuredPath)) return configuredPath;
            log.Warning($"Font file '{configuredPath}' not found; looking for a system font instead.");
        }
        // fc-match answers with its nearest match, so the bold query can return the same file as
        // the regular one; RaylibUiRenderer then drops the bold face.
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && AskFontconfig(bold ? "sans-serif:bold" : "sans-serif", log) is { } matched)
            return matched;
        return Candidates(bold).FirstOrDefault(File.Exists);
    }

    /// <summary>The bold file beside a configured regular one, named the usual way ("X-Bold.ttf").</summary>
    public static string? BoldBeside(string regularPath)
    {
        var directory = Path.GetDirectoryName(regularPath) ?? "";
        var name = Path.GetFileNameWithoutExtension(regularPath);
        var extension = Path.GetExtension(regularPath);
        // For "arial.ttf" the third try is "arialbd.ttf". The extension is kept, so a .ttf is not
        // paired with an .otf.
        foreach (var suffix in new[] { "-Bold", "Bold", "bd", "b", " Bold" })
        {
            var candidate = Path.Combine(directory, name + suffix + extension);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static string? AskFontconfig(string pattern, DebugLog log)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null) return null;
            // Reading starts before the wait, so a child that fills the output pipe is not held up
            // until the timeout.
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeout))
            {
                process.Kill();
                log.Warning("fc-match did not answer in time; looking in the font folders.");
                return null;
            }
            var path = output.Result.Trim();
            return path.Length > 0 && File.Exists(path) && IsTrueType(path) ? path : null;
        }
        catch (Win32Exception)
        {
            return null; // fontconfig is not installed
        }
    }

    /// <summary>
    /// Lower-cased first, so "FONT.TTF" passes. A font collection (.ttc) does not, which sends
    /// Locate on to the folder list.
    /// </summary>
    private static bool IsTrueType(string path) =>
        Path.GetExtension(path).ToLowerInvariant() is ".ttf" or ".otf";

    /// <summary>
    /// Paths in order of preference, not yet checked for existence: Locate does that.
    /// </summary>
    private static IEnumerable<string> Candidates(bool bold)
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
            return (bold ? new[] { "segoeuib.ttf", "arialbd.ttf", "tahomabd.ttf" } : new[] { "segoeui.ttf", "arial.ttf", "tahoma.ttf" })
                .Select(f => Path.Combine(fonts, f));
        }
        if (OperatingSystem.IsMacOS())
        {
            return bold
                ? new[] { "/System/Library/Fonts/Supplemental/Arial Bold.ttf", "/Library/Fonts/Arial Bold.ttf" }
                : new[] { "/System/Library/Fonts/Supplemental/Arial.ttf", "/Library/Fonts/Arial.ttf" };
        }
        return bold
            ? new[]
            {
                "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
                "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
                "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            }
            : new[]
            {
                "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
                "/usr/share/fonts/TTF/DejaVuSans.ttf",
                "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
                "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
            };
    }
}

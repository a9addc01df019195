/*
 * Looks up external programs on PATH and words the message shown when one is missing.
 */
namespace PairAtlas.Desktop.Tests;

internal static class Tools
{
    public const string Packages = "xvfb xdotool libgl1-mesa-dri libglx-mesa0 x11-utils fonts-dejavu-core fontconfig";

    public static string? Find(string program)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            // An empty entry, as in "/bin::/usr/bin", would combine to the bare program name and
            // match the current directory.
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public static string InstallHint(string missing) =>
        $"{missing}; install the Debian packages: apt-get install {Packages}";
}

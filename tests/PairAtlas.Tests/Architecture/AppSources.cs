/*
 * Walks up from the test binaries' folder to the nearest one holding PairAtlas.slnx and serves the
 * sources under its src/PairAtlas, with ordinally sorted file lists and slash-separated relative
 * paths that keep messages alike across platforms.
 */
namespace PairAtlas.Tests.Architecture;

/// <summary>The app's source folder in the checkout the tests were built from.</summary>
internal static class AppSources
{
    /// <summary>
    /// A failed search surfaces as a TypeInitializationException wrapping the exception Find
    /// throws.
    /// </summary>
    public static string Root { get; } = Find();

    public static IEnumerable<string> FilesOf(Subsystem subsystem) =>
        Directory.EnumerateFiles(Path.Combine(Root, subsystem.Folder), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "PairAtlas.slnx")))
                return Path.Combine(folder.FullName, "src", "PairAtlas");
        }
        throw new DirectoryNotFoundException($"No PairAtlas.slnx above {AppContext.BaseDirectory}.");
    }
}

using PairAtlas.SourceGraph;

namespace PairAtlas.Tests.Architecture;

/// <summary>The app's source folder and its folder graph, compiled once for all the architecture tests.</summary>
internal static class AppSources
{
    public static string Root { get; } = Repository.Source("PairAtlas");

    private static readonly Lazy<ProjectGraph> Compiled = new(() => ProjectGraph.Load("PairAtlas", Folders.TopLevel));

    /// <summary>The app's top-level folders: a subfolder such as scene/wiring belongs to its top-level folder.</summary>
    public static ProjectGraph Graph => Compiled.Value;

    public static IEnumerable<string> FilesOf(Subsystem subsystem) =>
        Directory.EnumerateFiles(Path.Combine(Root, subsystem.Folder), "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal);

    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');
}

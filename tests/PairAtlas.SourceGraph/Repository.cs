/*
 * Locates the checkout by climbing from the running tests' directory to the nearest one holding
 * PairAtlas.slnx, and builds source and document paths from it.
 */
namespace PairAtlas.SourceGraph;

/// <summary>The checkout the tests were built from.</summary>
public static class Repository
{
    /// <summary>
    /// Searched once, at type initialization, so a failed search surfaces as a
    /// TypeInitializationException.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Source(string project) => Path.Combine(Root, "src", project);

    public static string Document(string name) => Path.Combine(Root, "docs", name);

    private static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "PairAtlas.slnx"))) return folder.FullName;
        throw new DirectoryNotFoundException($"No PairAtlas.slnx above {AppContext.BaseDirectory}.");
    }
}

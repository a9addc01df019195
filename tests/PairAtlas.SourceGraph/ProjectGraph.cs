namespace PairAtlas.SourceGraph;

/// <summary>
/// A project of src/ compiled from its sources with the assemblies beside the running tests, and its
/// folder graph; what the architecture tests of each project check and the document draws.
/// </summary>
public sealed class ProjectGraph
{
    private ProjectGraph(string project, SourceSet sources, FolderGraph graph)
    {
        Project = project;
        Sources = sources;
        Graph = graph;
    }

    public string Project { get; }
    public SourceSet Sources { get; }
    public FolderGraph Graph { get; }

    public static ProjectGraph Load(string project, Func<string, string> folderOf)
    {
        var sources = SourceSet.FromFolder(Repository.Source(project), SourceSet.ReferencesBesideTests(project));
        return new ProjectGraph(project, sources, FolderGraph.Of(sources, folderOf));
    }

    /// <summary>Each loop among the folders, described; empty when every arrow runs one way.</summary>
    public IReadOnlyList<string> CycleReports() => Graph.Cycles().Select(c => c.Describe()).ToList();

    /// <summary>
    /// Null when the document's block under the heading lists exactly the arrows the sources have;
    /// otherwise what is wrong, with the block as it should read.
    /// </summary>
    public string? DocumentDrift(string document, string heading)
    {
        var drawn = MarkdownBlock.After(File.ReadAllText(Repository.Document(document)), heading);
        var found = ArrowList.Render(Graph);
        if (drawn == found) return null;
        var problem = drawn is null ? $"docs/{document} has no block under '{heading}'" : $"docs/{document} draws other arrows than {Project}'s sources have";
        return $"{problem}; the block should read:{Environment.NewLine}{MarkdownBlock.Fence}{Environment.NewLine}{found}{Environment.NewLine}{MarkdownBlock.Fence}";
    }
}

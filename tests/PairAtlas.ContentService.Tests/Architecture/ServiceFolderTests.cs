/*
 * Loads the service project's source graph and fails when it does not compile, when its folders
 * form a cycle, or when the arrows under the document's heading differ from those in the sources.
 */
using PairAtlas.SourceGraph;

namespace PairAtlas.ContentService.Tests.Architecture;

/// <summary>The service's folders use each other one way only, and the architecture document draws their arrows.</summary>
public sealed class ServiceFolderTests
{
    public const string Document = "architecture.md";
    public const string ArrowsHeading = "## Service arrows";

    /// <summary>
    /// Static and lazy, so the tests share one load, made when the first of them asks for Value.
    /// </summary>
    private static readonly Lazy<ProjectGraph> Service = new(() => ProjectGraph.Load("PairAtlas.ContentService", Folders.Whole));

    [Fact]
    public void TheServiceCompilesFromItsSources_SoEveryUseIsSeen()
    {
        Assert.Empty(Service.Value.Sources.Errors());
    }

    [Fact]
    public void ServiceFolders_UseEachOtherOneWayOnly()
    {
        var cycles = Service.Value.CycleReports();

        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles));
    }

    [Fact]
    public void ArchitectureDocument_DrawsTheServiceArrowsTheSourcesHave()
    {
        var drift = Service.Value.DocumentDrift(Document, ArrowsHeading);

        Assert.True(drift is null, drift);
    }
}

/*
 * Guards the dependency rules between the app's folders. Three tests query the graph from
 * AppSources for source errors, cycles and drift from the arrows in the architecture document. The
 * last one reads the files of the checked folders itself and compares each declared namespace with
 * the one its Subsystem expects.
 */
using System.Text.RegularExpressions;

namespace PairAtlas.Tests.Architecture;

public class SubsystemDependencyTests
{
    public const string Document = "architecture.md";
    public const string ArrowsHeading = "## Arrows";

    [Fact]
    public void TheAppCompilesFromItsSources_SoEveryUseIsSeen()
    {
        Assert.Empty(AppSources.Graph.Sources.Errors());
    }

    [Fact]
    public void AppFolders_UseEachOtherOneWayOnly()
    {
        var cycles = AppSources.Graph.CycleReports();

        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles));
    }

    [Fact]
    public void ArchitectureDocument_DrawsTheArrowsTheSourcesHave()
    {
        var drift = AppSources.Graph.DocumentDrift(Document, ArrowsHeading);

        Assert.True(drift is null, drift);
    }

    [Fact]
    public void EveryFileOfACheckedFolder_DeclaresTheFoldersNamespace()
    {
        var misplaced = Subsystem.Checked
            .SelectMany(s => AppSources.FilesOf(s).Select(f => (File: AppSources.Relative(f), Declared: DeclaredNamespace(File.ReadAllText(f)), Expected: s.Namespace)))
            .Where(f => f.Declared != f.Expected)
            .Select(f => $"{f.File} declares {f.Declared ?? "no namespace"}, expected {f.Expected}")
            .ToList();

        Assert.True(misplaced.Count == 0, string.Join(Environment.NewLine, misplaced));
    }

    /// <summary>
    /// Takes the first namespace that starts a line without indent, so the block and the semicolon
    /// form both match; null when there is none.
    /// </summary>
    private static string? DeclaredNamespace(string source) =>
        Regex.Match(source, @"^namespace\s+([\w.]+)", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value : null;
}

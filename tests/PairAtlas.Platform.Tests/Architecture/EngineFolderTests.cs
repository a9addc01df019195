/*
 * Loads the engine project's source graph and checks it for compile errors, folder cycles, drift
 * from the document and misplaced namespaces. The tests share one graph, and the cycle and
 * document checks mean something only while the compile check passes. Failures carry the graph's
 * own report as their message.
 */
using System.Text.RegularExpressions;
using PairAtlas.SourceGraph;

namespace PairAtlas.Platform.Tests.Architecture;

/// <summary>
/// The engine's folders use each other one way only, each declares the namespace its path gives, and
/// the architecture document draws their arrows.
/// </summary>
public sealed class EngineFolderTests
{
    public const string Project = "PairAtlas.Platform";
    public const string Document = "architecture.md";
    public const string ArrowsHeading = "## Engine arrows";

    /// <summary>
    /// Loaded on first use and then shared, so the sources are parsed once for the whole class; a
    /// load that throws fails each test that asks for it.
    /// </summary>
    private static readonly Lazy<ProjectGraph> Engine = new(() => ProjectGraph.Load(Project, Folders.Whole));

    [Fact]
    public void TheEngineCompilesFromItsSources_SoEveryUseIsSeen()
    {
        // A name that does not bind leaves no use in the graph, so a cycle could hide behind a
        // compile error.
        Assert.Empty(Engine.Value.Sources.Errors());
    }

    [Fact]
    public void EngineFolders_UseEachOtherOneWayOnly()
    {
        var cycles = Engine.Value.CycleReports();

        Assert.True(cycles.Count == 0, string.Join(Environment.NewLine, cycles));
    }

    [Fact]
    public void ArchitectureDocument_DrawsTheEngineArrowsTheSourcesHave()
    {
        var drift = Engine.Value.DocumentDrift(Document, ArrowsHeading);

        Assert.True(drift is null, drift);
    }

    [Fact]
    public void EveryFile_DeclaresTheNamespaceOfItsFolder()
    {
        var misplaced = Engine.Value.Sources.Files.Values
            .Select(file => (File: file, Declared: DeclaredNamespace(File.ReadAllText(Path.Combine(Repository.Source(Project), file))), Expected: NamespaceOf(file)))
            .Where(f => f.Declared != f.Expected)
            .OrderBy(f => f.File, StringComparer.Ordinal)
            .Select(f => $"{f.File} declares {f.Declared ?? "no namespace"}, expected {f.Expected}")
            .ToList();

        Assert.True(misplaced.Count == 0, string.Join(Environment.NewLine, misplaced));
    }

    /// <summary>
    /// The root folder maps to the project name alone; a folder such as Services/Audio gives
    /// PairAtlas.Platform.Services.Audio.
    /// </summary>
    private static string NamespaceOf(string file) =>
        Folders.Whole(file) is var folder && folder == Folders.Root ? Project : $"{Project}.{folder.Replace('/', '.')}";

    /// <summary>
    /// Takes the first line that begins with the keyword, so an indented declaration does not
    /// count, and gives null when there is none.
    /// </summary>
    private static string? DeclaredNamespace(string source) =>
        Regex.Match(source, @"^namespace\s+([\w.]+)", RegexOptions.Multiline) is { Success: true } m ? m.Groups[1].Value : null;
}

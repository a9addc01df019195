using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;

namespace PairAtlas.SourceGraph;

/// <summary>
/// The C# files of one project, parsed and bound against the assemblies it was built with, so each name
/// in a file resolves to the type it means rather than to whatever type happens to share the name.
/// </summary>
public sealed class SourceSet
{
    // Source generators do not run here, so their partial methods lack a body; that hides no use of a type.
    private static readonly ImmutableHashSet<string> GeneratorGaps = ["CS8795"];

    private SourceSet(CSharpCompilation compilation, IReadOnlyDictionary<SyntaxTree, string> files)
    {
        Compilation = compilation;
        Files = files;
    }

    public CSharpCompilation Compilation { get; }

    /// <summary>Each parsed file and its path relative to the project folder, with forward slashes.</summary>
    public IReadOnlyDictionary<SyntaxTree, string> Files { get; }

    /// <summary>
    /// Every .cs file under the folder (build output left out) with the implicit usings the build
    /// generated; references are the assemblies the project was built against.
    /// </summary>
    public static SourceSet FromFolder(string folder, IEnumerable<string> references)
    {
        var files = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
            .Where(f => !f.StartsWith("bin/", StringComparison.Ordinal) && !f.StartsWith("obj/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal)
            .Select(f => (f, File.ReadAllText(Path.Combine(folder, f))));
        return FromTexts(files, references, ImplicitUsingsOf(folder));
    }

    public static SourceSet FromTexts(IEnumerable<(string Path, string Text)> files, IEnumerable<string> references, string implicitUsings = "")
    {
        var options = CSharpParseOptions.Default.WithLanguageVersion(LanguageVersion.Preview);
        var parsed = files.ToDictionary(f => CSharpSyntaxTree.ParseText(f.Text, options, f.Path), f => f.Path);
        var usings = CSharpSyntaxTree.ParseText(implicitUsings, options, "implicit-usings.cs");
        var compilation = CSharpCompilation.Create(
            "SourceSet",
            [.. parsed.Keys, usings],
            references.Select(r => MetadataReference.CreateFromFile(r)),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        return new SourceSet(compilation, parsed);
    }

    /// <summary>
    /// The compiler's errors other than those of generators that do not run here. A name that does not
    /// bind is a use the graph cannot see, so a check over a set with errors proves nothing.
    /// </summary>
    public IReadOnlyList<string> Errors() =>
        Compilation.GetDiagnostics()
            .Where(d => d.Severity == DiagnosticSeverity.Error && !GeneratorGaps.Contains(d.Id))
            .Select(d => d.ToString())
            .ToList();

    /// <summary>The runtime's own assemblies, enough for sources that use only the base library.</summary>
    public static IEnumerable<string> RuntimeReferences() =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);

    /// <summary>The runtime's own assemblies and every assembly beside the running tests except the one compiled from sources.</summary>
    public static IEnumerable<string> ReferencesBesideTests(string compiledAssembly)
    {
        // The test host lists the tests' dependencies among its trusted assemblies too, the compiled one among them.
        var beside = Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll");
        return RuntimeReferences().Concat(beside)
            .Where(f => !string.Equals(Path.GetFileNameWithoutExtension(f), compiledAssembly, StringComparison.Ordinal))
            .DistinctBy(Path.GetFileName, StringComparer.OrdinalIgnoreCase);
    }

    private static string ImplicitUsingsOf(string folder)
    {
        var objFolder = Path.Combine(folder, "obj");
        if (!Directory.Exists(objFolder)) return "";
        var generated = Directory.EnumerateFiles(objFolder, "*.GlobalUsings.g.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal).FirstOrDefault();
        return generated is null ? "" : File.ReadAllText(generated);
    }
}

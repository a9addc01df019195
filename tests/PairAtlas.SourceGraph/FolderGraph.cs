using System.Collections.Concurrent;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace PairAtlas.SourceGraph;

/// <summary>
/// Which folder of a project uses which, found from the types each file names or reaches through a
/// member: a call, a field, a property or `var` counts; a name in a comment or a text does not.
/// </summary>
public sealed class FolderGraph
{
    private FolderGraph(IReadOnlyList<string> folders, IReadOnlyList<Arrow> arrows)
    {
        Folders = folders;
        Arrows = arrows;
    }

    public IReadOnlyList<string> Folders { get; }

    /// <summary>Every arrow between two different folders, ordered by the folders' names.</summary>
    public IReadOnlyList<Arrow> Arrows { get; }

    public static FolderGraph Of(SourceSet sources, Func<string, string> folderOf)
    {
        var uses = new ConcurrentBag<(string From, string To, TypeUse Use)>();
        Parallel.ForEach(sources.Files, file =>
        {
            var model = sources.Compilation.GetSemanticModel(file.Key);
            var from = folderOf(file.Value);
            foreach (var type in TypesUsedIn(file.Key, model))
            {
                if (type.Locations.FirstOrDefault(l => l.IsInSource)?.SourceTree is not { } declaredIn) continue;
                if (!sources.Files.TryGetValue(declaredIn, out var declaringFile)) continue;
                var to = folderOf(declaringFile);
                if (to != from) uses.Add((from, to, new TypeUse(file.Value, type.Name)));
            }
        });

        var arrows = uses
            .GroupBy(u => (u.From, u.To))
            .Select(g => new Arrow(g.Key.From, g.Key.To, g.Select(u => u.Use).Distinct().OrderBy(u => u.File, StringComparer.Ordinal).ThenBy(u => u.Type, StringComparer.Ordinal).ToList()))
            .OrderBy(a => a.From, StringComparer.Ordinal)
            .ThenBy(a => a.To, StringComparer.Ordinal)
            .ToList();
        var folders = sources.Files.Values.Select(folderOf).Distinct().Order(StringComparer.Ordinal).ToList();
        return new FolderGraph(folders, arrows);
    }

    /// <summary>The loops among the folders, each given once; none when every arrow runs one way.</summary>
    public IReadOnlyList<FolderCycle> Cycles() => CycleFinder.Find(Folders, Arrows);

    private static IEnumerable<INamedTypeSymbol> TypesUsedIn(SyntaxTree tree, SemanticModel model)
    {
        foreach (var node in tree.GetRoot().DescendantNodes())
        {
            if (node is not (SimpleNameSyntax or ImplicitObjectCreationExpressionSyntax)) continue;
            var info = model.GetSymbolInfo(node);
            var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
            var types = symbol switch
            {
                ITypeSymbol named => TypesIn(named),
                null => [],
                _ => TypesIn(symbol.ContainingType),
            };
            foreach (var type in types) yield return type;
        }
    }

    /// <summary>A type with the types it is made of: `var` that stands for a list of T uses T too.</summary>
    private static IEnumerable<INamedTypeSymbol> TypesIn(ITypeSymbol? type)
    {
        switch (type)
        {
            case IArrayTypeSymbol array:
                foreach (var element in TypesIn(array.ElementType)) yield return element;
                break;
            case INamedTypeSymbol named:
                var outermost = named;
                while (outermost.ContainingType is { } outer) outermost = outer;
                yield return outermost.OriginalDefinition;
                foreach (var argument in named.TypeArguments.SelectMany(TypesIn)) yield return argument;
                break;
        }
    }
}

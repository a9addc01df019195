using System.Text.RegularExpressions;

namespace PairAtlas.Tests.Architecture;

/// <summary>The identifiers a C# source uses as code: comments, texts and using directives left out.</summary>
internal static partial class SourceIdentifiers
{
    public static IReadOnlySet<string> Of(string source)
    {
        var code = NonCode().Replace(source, " ");
        return Identifier().Matches(code).Select(m => m.Value).ToHashSet(StringComparer.Ordinal);
    }

    // Block and line comments, verbatim and regular texts, characters, then using and namespace lines.
    [GeneratedRegex(@"/\*.*?\*/|//[^\n]*|@""(?:""""|[^""])*""|\$?""(?:\\.|[^""\\\n])*""|'(?:\\.|[^'\\\n])+'|^\s*(?:global\s+)?using\s[^;\n]*;|^\s*namespace\s[^;\n{]*", RegexOptions.Singleline | RegexOptions.Multiline)]
    private static partial Regex NonCode();

    [GeneratedRegex(@"@?\b[A-Za-z_][A-Za-z0-9_]*\b")]
    private static partial Regex Identifier();
}

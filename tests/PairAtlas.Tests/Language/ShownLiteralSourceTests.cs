using System.Text.RegularExpressions;
using PairAtlas.SourceGraph;

namespace PairAtlas.Tests.Language;

/// <summary>
/// The interface builders hand the kit no visible words of their own: a caption, heading, button, menu row or
/// placeholder starts empty and takes its text from the label table. This catches a literal on a template or a
/// panel that no walk of the running interface reaches.
/// </summary>
public partial class ShownLiteralSourceTests
{
    /// <summary>The kit's text makers, with the place of the shown text among their arguments (0 first).</summary>
    private static readonly Dictionary<string, int> TextArgument = new(StringComparer.Ordinal)
    {
        ["Text"] = 2, ["Paragraph"] = 2, ["Caption"] = 2, ["Label"] = 1, ["Primary"] = 2, ["Secondary"] = 2, ["Danger"] = 2,
        ["Link"] = 2, ["MenuRow"] = 3, ["ToolButton"] = 3, ["Field"] = 2, ["HeaderRow"] = 1,
    };

    /// <summary>The app's name, and the stand-ins of template slots that every copy overwrites with content.</summary>
    private static readonly HashSet<string> Allowed = ["PairAtlas", "CODE", "Section", "Location", "Scan point", "Corresponding pair", "Language"];

    [Fact]
    public void Builders_PassNoVisibleWordsToTheKit()
    {
        var folder = Path.Combine(Repository.Source("PairAtlas"), "scene", "interface");
        var found = new List<string>();
        foreach (var file in Directory.GetFiles(folder, "*.cs").Where(f => !Path.GetFileName(f).StartsWith("UiKit", StringComparison.Ordinal)))
        {
            var source = File.ReadAllText(file);
            foreach (Match call in KitCall().Matches(source))
            {
                var arguments = Arguments(source, call.Index + call.Length);
                if (arguments.Count <= TextArgument[call.Groups[1].Value]) continue;
                var text = arguments[TextArgument[call.Groups[1].Value]].Trim();
                if (text.StartsWith('"') && text.Any(char.IsLetter) && !Allowed.Contains(text.Trim('"').Trim()))
                    found.Add($"{Path.GetFileName(file)}: kit.{call.Groups[1].Value}(... {text} ...)");
            }
        }
        Assert.Empty(found);
    }

    [Fact]
    public void TheCheck_FindsALiteralCaption()
    {
        const string source = "kit.MenuRow(items, \"QuitButton\", UiIcon.Close, \"Quit\", UiTheme.TextMuted)";
        var call = KitCall().Match(source);

        Assert.Equal("\"Quit\"", Arguments(source, call.Index + call.Length)[TextArgument["MenuRow"]].Trim());
    }

    /// <summary>The top-level arguments of a call whose opening bracket ends just before the start.</summary>
    private static List<string> Arguments(string source, int start)
    {
        var (arguments, depth, from) = (new List<string>(), 0, start);
        for (var i = start; i < source.Length; i++)
        {
            var c = source[i];
            if (c == '"')
            {
                i = source.IndexOf('"', i + 1);
                while (source[i - 1] == '\\') i = source.IndexOf('"', i + 1);
            }
            else if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}' && depth > 0) depth--;
            else if (c == ',' && depth == 0) (arguments, from) = ([.. arguments, source[from..i]], i + 1);
            else if (c == ')')
            {
                arguments.Add(source[from..i]);
                return arguments;
            }
        }
        return arguments;
    }

    [GeneratedRegex(@"\bkit\.(Text|Paragraph|Caption|Label|Primary|Secondary|Danger|Link|MenuRow|ToolButton|Field|HeaderRow)\(")]
    private static partial Regex KitCall();
}

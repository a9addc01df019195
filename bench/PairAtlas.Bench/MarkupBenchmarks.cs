using BenchmarkDotNet.Attributes;
using PairAtlas.Accounts;

namespace PairAtlas.Bench;

/// <summary>
/// The guidelines cleaning on well-formed markup of the demo's kind and on hostile markup: attributes that
/// never close, which once took seconds for 62 characters. A frame's budget is about 16 ms.
/// </summary>
[MemoryDiagnoser]
public class MarkupBenchmarks
{
    private const string Guidelines =
        "<p>&nbsp;</p>\n<p><strong>How to use the atlas</strong></p>\n<p>Turn the body with one finger or the left mouse button.<br/>\n" +
        "Zoom with two fingers or the mouse wheel.<br />\nMove the view with two fingers or the right mouse button.</p>\n<p>&nbsp;</p>\n" +
        "<p class=\"note\">This catalogue is demonstration content only and is not medical advice.</p>";

    private readonly Dictionary<string, string> _texts = new()
    {
        ["guidelines"] = Guidelines,
        ["open attributes, 62 chars"] = "<p" + Repeat(" a=\"b", 12),
        ["open attributes, 64 KB"] = "<p" + Repeat(" a=\"b", 13_000),
        ["open attributes over lines, 64 KB"] = "<p" + Repeat("\na='b", 13_000),
        ["unclosed tags, 64 KB"] = Repeat("<a b c ", 9_300),
        ["small tags, 64 KB"] = Repeat("<a b='>' c>", 6_000),
    };

    [ParamsSource(nameof(Cases))]
    public string Case { get; set; } = "";

    public IEnumerable<string> Cases => _texts.Keys;

    [Benchmark]
    public int Clean() => Config.WithoutMarkup(_texts[Case]).Length;

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}

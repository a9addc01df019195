/*
 * Checks that MarkupTags.Remove strips tags exactly as the regular expression in OldTagPattern
 * does. Agreement is tested on hand-written markup, on the texts of the demo guidelines and on
 * random fragments. Long hostile texts are compared with literal results only, because the
 * backtracking reference is meant for short or well-formed input and gives up after ten seconds.
 */
using System.Text.Json;
using PairAtlas.Accounts;
using PairAtlas.ContentService;

namespace PairAtlas.Tests.Markup;

public class MarkupTagsTests
{
    /// <summary>
    /// Pairs of markup and the text left over. A tag ends at the first bracket that can close it,
    /// even inside quotes: &lt;p title="a &gt; b"&gt; loses &lt;p title="a &gt; and leaves b"&gt;
    /// behind. A "&lt;" with no letter or digit right after it, or after its slash, starts no tag
    /// and stays.
    /// </summary>
    public static TheoryData<string, string> WellFormed => new()
    {
        { "<p>One sentence<br/> here.</p>", "One sentence here." },
        { "<p class=\"note\">Note</p>", "Note" },
        { "<a href=\"https://x.test/?a=1&b=2\" target='_blank'>link</a>", "link" },
        { "<img src=\"a.png\" alt=\"\" />after", "after" },
        { "<br>\n<br />\n<hr/>", "\n\n" },
        { "<h1 data-x=\"1\" data-y-z='2'>Title</h1>", "Title" },
        { "<ul>\n<li>one</li>\n<li>two</li>\n</ul>", "\none\ntwo\n" },
        { "<strong>bold</strong> and <em>slanted</em>", "bold and slanted" },
        { "<p\nclass=\"x\">split tag</p>", "split tag" },
        { "<td colspan=2 nowrap>cell</td>", "cell" },
        { "<p title=\"a > b\">quoted bracket</p>", " b\">quoted bracket" },
        { "a <\nb> c", "a <\nb> c" },
        { "1 < 2 and 3 > 2", "1 < 2 and 3 > 2" },
        { "<>empty</>", "<>empty</>" },
        { "<p>unclosed <b", "unclosed <b" },
        { "Ünïcødé <span lang=\"de\">Grüße</span>", "Ünïcødé Grüße" },
    };

    [Theory]
    [MemberData(nameof(WellFormed))]
    public void WellFormedMarkup_LosesItsTags_AsTheBacktrackingPatternDid(string html, string shown)
    {
        // The literal pins the result itself; the next check pins the agreement, so a shared
        // change in both would still be noticed.
        Assert.Equal(shown, MarkupTags.Remove(html));
        Assert.Equal(OldTagPattern.Remove(html), MarkupTags.Remove(html));
    }

    [Fact]
    public void DemoGuidelines_AreCleanedAsTheBacktrackingPatternCleanedThem()
    {
        var files = Directory.GetFiles(ContentServiceOptions.DefaultDataFolder, "configuration.json", SearchOption.AllDirectories);
        // With no files the loop below would pass without checking anything; the check for a <p>
        // guards against texts without markup in the same way.
        Assert.NotEmpty(files);
        var texts = files.SelectMany(f => JsonDocument.Parse(File.ReadAllText(f)).RootElement.EnumerateObject())
            .Where(p => p.Value.ValueKind == JsonValueKind.String).Select(p => p.Value.GetString()!).ToArray();
        Assert.Contains(texts, t => t.Contains("<p>"));

        foreach (var text in texts)
        {
            // The entity is taken out first, in the order in which the guidelines are cleaned.
            var withoutEntities = text.Replace("&nbsp;", "");
            Assert.Equal(OldTagPattern.Remove(withoutEntities), MarkupTags.Remove(withoutEntities));
        }
    }

    /// <summary>Short texts built from the pieces of markup, where the two can only agree by having the same rule.</summary>
    [Fact]
    public void GeneratedFragments_AgreeWithTheBacktrackingPattern()
    {
        // Single characters are mixed with nearly whole tags so that both broken and valid tags
        // come up. The no-break space and U+2028 count as white space for \s, yet the dot in the
        // pattern matches them too; it stops only at \n.
        string[] pieces = ["<", ">", "/", " ", "\n", "\t", "\r", "\u00a0", "\u2028", "a", "p", "1", "-", "=", "\"", "'", "é",
                           "<p", "</p>", "<br/>", "/>", " a=\"b\"", " c='d'", " x", "\n y"];
        // The fixed seed repeats the same texts on each run, so a failure can be reproduced.
        var random = new Random(20261224);
        for (var k = 0; k < 50_000; k++)
        {
            // The upper bound is exclusive, so a text has 1 to 15 pieces.
            var text = string.Concat(Enumerable.Range(0, random.Next(1, 16)).Select(_ => pieces[random.Next(pieces.Length)]));
            var expected = OldTagPattern.Remove(text);
            var actual = MarkupTags.Remove(text);
            // Serialised as JSON so that line breaks and other invisible characters can be read in
            // the message.
            if (expected != actual) Assert.Fail($"{JsonSerializer.Serialize(text)}: expected {JsonSerializer.Serialize(expected)}, got {JsonSerializer.Serialize(actual)}");
        }
    }

    /// <summary>
    /// In the last row each &lt;a b='&gt; is removed up to its first bracket, which leaves ' c&gt;
    /// every time. Texts without any closing bracket must come back whole.
    /// </summary>
    public static TheoryData<string, string, string> Hostile => new()
    {
        // case, text, what is left
        { "open attributes, no end", "<p" + Repeat(" a=\"b", 5_000), "<p" + Repeat(" a=\"b", 5_000) },
        { "open attributes, then an end", "<p" + Repeat(" a=\"b", 5_000) + ">x", "x" },
        { "attributes over many lines", "<p" + Repeat("\na='b", 5_000) + "\n>x", "x" },
        { "many unclosed tags", Repeat("<a b c ", 5_000), Repeat("<a b c ", 5_000) },
        { "many small tags", Repeat("<a b='>' c>", 5_000), Repeat("' c>", 5_000) },
    };

    /// <summary>
    /// The case name is the failure message, which keeps texts of many thousand characters out of
    /// the report.
    /// </summary>
    [Theory]
    [MemberData(nameof(Hostile))]
    public void HostileMarkup_IsCleanedInOnePass(string name, string html, string shown) =>
        Assert.True(shown == MarkupTags.Remove(html), name);

    /// <summary>
    /// The entity vanishes without leaving a space, so the two words join.
    /// </summary>
    [Fact]
    public void Guidelines_CleaningRemovesEntitiesFirst() =>
        Assert.Equal("Keepapart", Config.WithoutMarkup("<p>Keep&nbsp;apart</p>"));

    private static string Repeat(string text, int times) => string.Concat(Enumerable.Repeat(text, times));
}

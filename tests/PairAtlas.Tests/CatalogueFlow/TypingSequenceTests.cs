/*
 * Checks that the search result depends on the current text alone and not on the texts typed
 * before it. TypeAndShow puts a text in the field, runs a frame and returns names and both message
 * flags as one string. The theory plays a sequence in one app and compares each step with a fresh
 * app that gets only that text; the last test changes names between keystrokes.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>A search of three or more characters reached by typing, deleting, pasting or clearing shows what the same text typed at once shows.</summary>
public class TypingSequenceTests
{
    private static HeadlessApp SignedInWithCatalogue()
    {
        var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Frame();
        return app;
    }

    /// <summary>
    /// One string for the whole outcome, so that a single comparison covers the entries, the
    /// no-match line and the guesses heading.
    /// </summary>
    private static string TypeAndShow(HeadlessApp app, string text)
    {
        app.Loader.searcht!.Text = text;
        app.Frame();
        return SearchView.Names(app.Loader) +
               $" | no match: {app.Loader.SearchNoMatch?.Owner.ActiveSelf} | guesses: {app.Loader.SearchDidYouMean?.Owner.ActiveSelf}";
    }

    /// <summary>
    /// The sequences grow, shrink, jump to unrelated texts and pass through texts with no match or
    /// fewer than three characters, since each of these could leave an old result behind.
    /// </summary>
    public static TheoryData<string[]> Sequences => new()
    {
        new[] { "ver", "vert", "verte", "vert", "ver", "ve", "vtx" },
        new[] { "nap", "nape", "napex", "nape", "nap", "nape" },
        new[] { "occ pair", "streptococcus", "", "occ", "occ pair", "occ" },
        new[] { "ehea", "eheaz", "ehea", "eh", "ehe", "xyz", "ehe" },
        new[] { "VTX", "vtx location", "VTX LOC", "vtx", "vtxx", "vtx" },
        new[] { "occ pair", "occ", "occ pair", "occ", "sac pair", "sac", "occ", "sac pair" },
        new[] { "location", "vtx location", "cation", "tx loc", "vtx", "sac pair location", "pair" },
        // More texts than are remembered lie between the first "vtx" and its return.
        new[] { "vtx", "nape", "occ", "sac", "thy", "frn", "pair", "germs", "description", "location", "vtx", "nap", "vtx location" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void EachStep_ShowsWhatTheTextTypedAtOnceShows(string[] steps)
    {
        using var typed = SignedInWithCatalogue();
        // Keeps the expected outcome per text, so a text that returns in a sequence does not start
        // another app.
        var atOnce = new Dictionary<string, string>();

        foreach (var text in steps)
        {
            var shown = TypeAndShow(typed, text);
            // One or two characters keep whatever the list showed before.
            if (text.Length is > 0 and < LoadScanPoints.SearchMinimumLength) continue;
            if (!atOnce.TryGetValue(text, out var expected))
            {
                // This app has searched nothing before, so its result cannot come from an earlier
                // text.
                using var fresh = SignedInWithCatalogue();
                atOnce[text] = expected = TypeAndShow(fresh, text);
            }
            Assert.True(expected == shown, $"after typing '{text}' in [{string.Join(" > ", steps)}]: expected {expected}, shown {shown}");
        }
    }

    [Fact]
    public void NamesChangedBetweenKeystrokes_AreMatchedAfresh_WhenTheTextGrowsOrShrinks()
    {
        using var app = SignedInWithCatalogue();
        TypeAndShow(app, "vert");
        // Forehead was not among the matches of "vert". If "verte" only narrowed those matches,
        // the renamed entry would be missed.
        SearchView.Entry(app.Loader, "Forehead").Point.Name = "Vertebra";

        Assert.Equal("Vertex,Vertebra | no match: False | guesses: False", TypeAndShow(app, "verte"));

        // The reverse: going back to "vert" must not bring up its earlier result, which held the
        // entry now called Apex.
        SearchView.Entry(app.Loader, "Vertex").Point.Name = "Apex";
        Assert.Equal("Vertebra | no match: False | guesses: False", TypeAndShow(app, "vert"));
    }
}

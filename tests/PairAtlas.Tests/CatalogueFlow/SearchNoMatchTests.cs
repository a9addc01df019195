/*
 * Checks the message that the search list shows when no entry matches. Each test starts the
 * signed-in main scene with a cached catalogue, sets the search text and runs a frame, since the
 * filter and the message follow the text on the next frame. The message must appear exactly when
 * no entry is shown, quote the trimmed text and take its wording from the served labels.
 */
using PairAtlas.Core;
using PairAtlas.Scene.Interface;
using PairAtlas.Tests.Accounts;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The search list of the main scene says when nothing matches, instead of staying a blank panel.</summary>
public class SearchNoMatchTests
{
    /// <summary>
    /// Spaces around the text are dropped in the quote. "occ pair" matches through a pair's name
    /// and not a point's, so it must not bring up the message. The expected text is compared only
    /// where the message shows.
    /// </summary>
    [Theory]
    [InlineData("xyz", true, "No point matches \u201cxyz\u201d")]
    [InlineData("  qqq ", true, "No point matches \u201cqqq\u201d")]
    [InlineData("nape", false, "")]
    [InlineData("occ pair", false, "")]
    public void Search_ShowsTheMessageExactlyWhenNoEntryIsShown_QuotingTheSearchText(string text, bool message, string expected)
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Frame();
        var label = app.Loader.SearchNoMatch!;

        app.Loader.searcht!.Text = text;
        app.Frame();

        Assert.Equal(message, label.Owner.ActiveInHierarchy);
        Assert.Equal(!message, SearchView.Shown(app.Loader).Count > 0);
        if (message) Assert.Equal(expected, label.Text);
    }

    [Fact]
    public void Message_GoesWhenTheTextMatchesAgain_AndWithTheListWhenTheSearchIsEmptied()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        app.Frame();
        var label = app.Loader.SearchNoMatch!;

        // One app goes through all four texts, so a message left over from the step before is
        // caught. The empty text matches nothing in particular, yet hides the whole list and the
        // message with it.
        foreach (var (text, shown) in new[] { ("vertexx", true), ("vertex", false), ("zzz", true), ("", false) })
        {
            app.Loader.searcht!.Text = text;
            app.Frame();
            Assert.True(shown == label.Owner.ActiveInHierarchy, $"after \"{text}\" the message is {(shown ? "not " : "")}shown");
        }
        Assert.False(app.Loader.SearchParent!.ActiveSelf);
    }

    [Fact]
    public void Message_OpensWithTheWordsOfTheInterfaceLabels()
    {
        var http = Scenes.Service().Answer(Endpoints.Uilabel, 200, AccountAnswers.Labels((LabelKeys.NoPointMatches, "Ning\u00fan punto coincide con")));
        using var app = HeadlessApp.Start(http, Scenes.Main, Scenes.SignedIn(Scenes.Catalogue));
        // Leaves time for the label answer to arrive before the search; the served words then
        // replace the English ones, and the quoted text follows them.
        app.Run(1.5f);

        app.Loader.searcht!.Text = "xyz";
        app.Frame();

        Assert.Single(http.RequestsTo(Endpoints.Uilabel));
        Assert.Equal("Ning\u00fan punto coincide con \u201cxyz\u201d", app.Loader.SearchNoMatch!.Text);
    }
}

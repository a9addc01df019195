/*
 * Verifies that RequestSession holds the values requests are made from, while the labels on screen
 * merely display them. The first test works on a bare world and the session found there with
 * RequestSession.Of; the second runs the headless app, overwrites its labels and compares two
 * matrix requests.
 */
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Core;

public class RequestSessionTests
{
    [Fact]
    public void TheLabelsShowEveryValue_FromWhenTheyAreGiven_AndAreNeverReadBack()
    {
        var world = new World();
        var session = RequestSession.Of(world);
        session.LanguageCode = "es";
        var labels = new[] { "language", "user", "version" }.Select(n => world.CreateObject(n).AddComponent<TextLabel>()).ToArray();

        // The language is set before the labels are handed over and the user after it. The version
        // gets no label, so labels[2] must stay empty while the session still holds "V2".
        session.ShowIn(labels[0], labels[1], null);
        session.UserId = "42";
        session.ApplicableVersionCode = "V2";
        labels[0].Text = "written by hand";

        Assert.Equal(("written by hand", "42", ""), (labels[0].Text, labels[1].Text, labels[2].Text));
        Assert.Equal(("es", "42", "V2"), (session.LanguageCode, session.UserId, session.ApplicableVersionCode));
        Assert.Same(session, RequestSession.Of(world));
        // A second world has a session of its own, so the user id set above does not show up in
        // it.
        Assert.Equal("", RequestSession.Of(new World()).UserId);
    }

    [Fact]
    public void AContextLabelWrittenByHand_ChangesNoRequest()
    {
        var service = Scenes.Service();
        using var app = HeadlessApp.Start(service, Scenes.Main, Scenes.SignedIn());
        app.Run(1);
        var first = Assert.Single(app.MatrixRequests);
        Assert.Equal("10034", Header(first, RequestHeaders.User));

        app.Loader.Userid!.Text = "999";
        app.Loader.ApplicableVersionCode!.Text = "ZZ";
        app.Loader.Languagecode!.Text = "zz";
        // With the cached dictionary gone, languageChange has to request the matrix again, which
        // gives a second request to compare with the first.
        app.Preferences.DeleteKey(LoadScanPoints.DictionaryCacheKey);
        app.Loader.languageChange();
        app.Run(1);

        var again = app.MatrixRequests[^1];
        Assert.Equal(2, app.MatrixRequests.Count);
        Assert.Equal(("10034", "ED01"), (Header(again, RequestHeaders.User), Header(again, RequestHeaders.ApplicableVersion)));
        Assert.Equal(first.BodyText, again.BodyText);
    }

    private static string Header(HttpRequestData request, string name) => request.Headers.Single(h => h.Key == name).Value;
}

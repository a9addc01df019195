using PairAtlas.Platform.Ui;
using PairAtlas.Tests.AppState;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

public class TypoSearchTests : AppStateTest
{
    private static CatalogueApp DemoCatalogue()
    {
        var app = CatalogueApp.Start(Scenes.Service(DemoMatrix.Text), Scenes.Main, Scenes.SignedIn(DemoMatrix.Text));
        app.Frame();
        return app;
    }

    private static void Type(CatalogueApp app, string text)
    {
        app.Loader.searcht!.Text = text;
        app.Frame();
    }

    private static string Shown(CatalogueApp app) => string.Join(",", app.Loader.Search!.Transform.Children
        .Where(e => e.Owner.ActiveSelf)
        .Select(e => e.Owner.GetComponent<TextLabel>()!.Text.Trim() + "/" + e.Owner.Transform.GetChild(0).Owner.GetComponent<TextLabel>()!.Text));

    [Fact]
    public void Explore()
    {
        using var app = DemoCatalogue();
        var lines = new List<string>();
        foreach (var q in new[] { "sholder", "shoulder", "THY", "thy", "SSN", "ssn", "vertexx", "navle", "stomch", "sholder blade", "xyz", "Demo editors", "streptococus", "kne", "kee" })
        {
            Type(app, q);
            lines.Add($"{q} => heading {app.Loader.SearchDidYouMean!.Owner.ActiveSelf} msg {app.Loader.SearchNoMatch!.Owner.ActiveSelf}: {Shown(app)}");
        }
        File.WriteAllLines("/tmp/search/explore.txt", lines);
    }
}

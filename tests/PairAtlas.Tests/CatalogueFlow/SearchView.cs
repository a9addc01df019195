using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>What the search list shows: its shown entries in list order, and the row that shows one of them.</summary>
internal static class SearchView
{
    public static IReadOnlyList<SearchEntry> Shown(LoadScanPoints loader) => loader.SearchResults.Shown;

    /// <summary>The main scene signed in on the demo catalogue, its first frame run.</summary>
    public static HeadlessApp OnTheDemoCatalogue()
    {
        var app = HeadlessApp.Start(Scenes.Service(DemoMatrix.Text), Scenes.Main, Scenes.SignedIn(DemoMatrix.Text));
        app.Frame();
        return app;
    }

    /// <summary>The search field's text set as a keystroke would, and the frame after it.</summary>
    public static void Type(HeadlessApp app, string text)
    {
        app.Loader.searcht!.Text = text;
        app.Frame();
    }

    /// <summary>The shown entries' names, as their rows show them without the indent: "Vertex,Forehead".</summary>
    public static string Names(LoadScanPoints loader) => string.Join(",", Shown(loader).Select(e => (e.Point.Name ?? "").Trim()));

    /// <summary>The codes of the shown entries, each once, in list order.</summary>
    public static string[] Codes(LoadScanPoints loader) => Shown(loader).Select(e => e.Point.Code ?? "").Distinct().ToArray();

    public static SearchEntry Entry(LoadScanPoints loader, string name) =>
        loader.SearchResults.Entries.Single(e => (e.Point.Name ?? "").Trim() == name);

    /// <summary>Scrolls the list to the shown entry and returns the row that then shows it.</summary>
    public static SceneObject RowShowing(HeadlessApp app, SearchEntry entry)
    {
        var loader = app.Loader;
        var rows = loader.Search!.GetComponent<VirtualList>()!;
        var item = Shown(loader).ToList().IndexOf(entry);
        Assert.True(item >= 0, $"{entry.Point.Code} is not shown");
        rows.ScrollTo(item);
        app.Frame();
        return rows.RowOf(item) ?? throw new InvalidOperationException($"No row shows {entry.Point.Code}: is the search list laid out?");
    }
}

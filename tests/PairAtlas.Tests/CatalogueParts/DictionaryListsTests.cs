/*
 * Builds the dictionary lists from a filed index and checks the three results together: the label
 * blocks under the accordion, the search entries, and the numbers given to the markers. Building
 * sets up a fresh world for each test, and the tests call Build themselves, once or twice. Blocks
 * turns the object tree into one string, so that a single comparison covers sections, points and
 * their order.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.CatalogueParts;

/// <summary>The list building alone: a bare world with plain templates, an index and two male markers.</summary>
public class DictionaryListsTests
{
    private sealed class Building
    {
        public Building()
        {
            var log = new DebugLog();
            Assert.True(Index.FileRows(MatrixAnswer.Map(Scenes.Catalogue, log)!, Scenes.Catalogue, log));
            Search = new CatalogueSearch(Index);
            // The markers are created in the reverse of catalogue order, so the numbers expected
            // later show that numbering follows the lists and not the order of creation. FRN gets
            // no marker.
            foreach (var code in new[] { "NAP", "VTX" })
            {
                var marker = World.CreateObject(code);
                marker.Tag = LoadScanPoints.MaleMarkerTag;
                marker.AddComponent<ScanPointID>();
            }
            Lists = new DictionaryLists(World, Index, Search, new MarkerBinder(World))
            {
                SectionUI = new Template("SectionUI", w => w.CreateObject("SectionUI")),
                SectionTitleUI = new Template("SectionTitleUI", Labelled),
                ScanPointUI = new Template("ScanPointUI", Labelled),
                Accordion = World.CreateObject("Accordion"),
            };
        }

        /// <summary>
        /// These initialisers run before the constructor body, which is why it can already file
        /// into Index and create objects in World.
        /// </summary>
        public World World { get; } = new();
        public CatalogueIndex Index { get; } = new();
        public CatalogueSearch Search { get; }
        public DictionaryLists Lists { get; }

        /// <summary>"      Head and face[      Vertex,      Forehead] …" as the labels read.</summary>
        public string Blocks => string.Join(" ", Lists.Accordion!.Transform.Children.Select(block =>
        {
            // The first label is taken as the section title and the rest as its points, so a block
            // without a label would throw here.
            var labels = block.Owner.GetComponentsInChildren<TextLabel>().Select(l => l.Text).ToArray();
            return labels[0] + "[" + string.Join(",", labels.Skip(1)) + "]";
        }));

        private static SceneObject Labelled(World world)
        {
            var obj = world.CreateObject("Labelled");
            obj.AddComponent<TextLabel>();
            return obj;
        }
    }

    [Fact]
    public void Build_ListsEverySectionAndPoint_WithASearchEntryEach_AndBindsTheMarkers()
    {
        var building = new Building();

        building.Lists.Build();

        Assert.Equal("      Head and face[      Vertex,      Forehead]       Neck and throat[      Nape]", building.Blocks);
        Assert.Equal(["VTX", "FRN", "NAP"], building.Search.Shown.Select(e => e.Point.Code));
        Assert.Equal(building.Search.Entries, building.Lists.SearchEntriesMade);
        Assert.Equal(3, building.Lists.NextSearchEntry);
        // The first listener belongs to Vertex. The Same checks below require it to hold the
        // index's own records and not copies, so a later edit to a record is seen by the list and
        // the search alike.
        var listener = building.Lists.Accordion!.GetComponentsInChildren<ScanPointsEventListener>().First();
        Assert.Same(building.Index.Sections["Head and face"][0], listener.SPoint);
        Assert.Same(building.Index.PairsByCode["VTX"], listener.CPoints);
        Assert.Same(building.Lists.Kit, listener.Kit);
        Assert.Same(building.Index.PairsByCode["VTX"], building.Search.Entries[0].Pairs);
        // Only points with a marker use up a number: Forehead is skipped, so Nape gets 1 although
        // it is the third point listed.
        var numbers = new[] { "VTX", "NAP" }.Select(code => building.World.Find(code)!.GetComponent<ScanPointID>()!).Select(i => (i.ScanPointName, i.ScnPointID));
        Assert.Equal([("Vertex", 0), ("Nape", 1)], numbers);
    }

    [Fact]
    public void ASecondBuild_AddsToTheLists_AndTheMarkerNumbersGoOn()
    {
        var building = new Building();
        building.Lists.Build();

        building.Lists.Build();

        // Build does not clear earlier results: two sections become four blocks, and three points
        // become six entries.
        Assert.Equal(4, building.Lists.Accordion!.Transform.ChildCount);
        Assert.Equal(6, building.Search.Entries.Count);
        Assert.Equal(6, building.Lists.SearchEntriesMade.Count);
        // The first build hands out 0 and 1, the second 2 to Vertex and 3 to Nape.
        Assert.Equal(3, building.World.Find("NAP")!.GetComponent<ScanPointID>()!.ScnPointID);
    }
}

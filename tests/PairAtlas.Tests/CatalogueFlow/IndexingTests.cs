/*
 * Checks how decoding a matrix turns rows into two indices, sections to points and point codes to
 * pairs, and then into the visible lists and search entries. The tests start without a stored
 * catalogue and call Deserialize with small matrices built by Row and Of. The indices are written
 * row by row, while the lists are built only once the rows have been read without failure. That
 * order explains why a broken matrix can leave filled indices beside empty lists.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Ui;
using static PairAtlas.Tests.CatalogueFlow.MatrixText;

namespace PairAtlas.Tests.CatalogueFlow;

public class IndexingTests
{
    /// <summary>
    /// A row without a code is still valid: its pair is indexed, but the point joins no section.
    /// Changes the row it is given.
    /// </summary>
    private static BioMagneticPoint WithoutSectionCode(BioMagneticPoint row)
    {
        row.SectionCode = null;
        return row;
    }

    /// <summary>
    /// With the code present and the name null, the row fails and ends the decoding.
    /// </summary>
    private static BioMagneticPoint WithoutSectionName(BioMagneticPoint row)
    {
        row.Section = null;
        return row;
    }

    /// <summary>
    /// The two failing cases differ in the pair index. The row without a section name still leaves
    /// "FRN:SAC", because its pair is stored before its section is looked at; a null row leaves
    /// nothing. In the "Temple" case TMR and TML share a name, so the section keeps only TMR, yet
    /// both codes keep their pairs.
    /// </summary>
    public static TheoryData<string, string, string, string, string> Cases => new()
    {
        // case, matrix, section index, pair index, lists as shown
        {
            "duplicate codes: one entry, both pairs",
            Of(Row("Head", "VTX", "OCC"), Row("Head", "VTX", "SAC")),
            "Head:VTX", "VTX:OCC,SAC", "Head[VTX point]"
        },
        {
            "same name in one section: the first row's entry; both codes keep their pairs",
            Of(Row("Head", "TMR", "OCC", name: "Temple"), Row("Head", "TML", "SAC", name: "Temple")),
            "Head:TMR", "TMR:OCC TML:SAC", "Head[Temple]"
        },
        {
            "same name in two sections: listed in both",
            Of(Row("Head", "VTX", "OCC"), Row("Neck", "VTX", "THY")),
            "Head:VTX Neck:VTX", "VTX:OCC,THY", "Head[VTX point] Neck[VTX point]"
        },
        {
            "absent section code: the pair counts, no section entry",
            Of(Row("Head", "VTX", "OCC"), WithoutSectionCode(Row("Head", "FRN", "SAC"))),
            "Head:VTX", "VTX:OCC FRN:SAC", "Head[VTX point]"
        },
        {
            "sections in order of first occurrence, never sorted",
            Of(Row("Neck", "NAP", "THY"), Row("Head", "VTX", "OCC"), Row("Neck", "THY", "NAP")),
            "Neck:NAP,THY Head:VTX", "NAP:THY VTX:OCC THY:NAP", "Neck[NAP point, THY point] Head[VTX point]"
        },
        {
            "zero rows: empty catalogue",
            Of(),
            "", "", ""
        },
        {
            "a row that fails: rows before stay indexed, none after, no lists",
            Of(Row("Head", "VTX", "OCC"), WithoutSectionName(Row("Head", "FRN", "SAC")), Row("Neck", "NAP", "THY")),
            "Head:VTX", "VTX:OCC FRN:SAC", ""
        },
        {
            "a null row fails likewise",
            Of(Row("Head", "VTX", "OCC"), null, Row("Neck", "NAP", "THY")),
            "Head:VTX", "VTX:OCC", ""
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Decoding_IndexesRowsInOrder_AndBuildsTheListsFromTheIndex(string name, string matrix, string sections, string pairs, string lists)
    {
        using var app = HeadlessApp.Start(Scenes.Service(matrix), Scenes.Main, Scenes.Installed);
        app.Frame();

        app.Loader.Deserialize(matrix);

        Assert.True(sections == Scenes.Sections(app.Loader), name);
        Assert.Equal(pairs, Scenes.Pairs(app.Loader));
        Assert.Equal(lists, Scenes.Lists(app.Loader));
        // After a failed row the section index still holds a point while no list was built, so the
        // expected count is zero there and not the sum. Otherwise a point listed in two sections
        // counts twice.
        Assert.Equal(lists.Length == 0 ? 0 : app.Loader.Section_Scanpoint_Dict.Values.Sum(l => l.Count), app.Loader.SearchResults.Entries.Count);
        Assert.Equal(app.Loader.SearchResults.Entries.Count, app.Loader.i);
    }

    [Fact]
    public void RowThatFails_IsNamedInTheLog()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();

        // Rows are counted from zero, so the second row is reported as row 1.
        app.Loader.Deserialize(Of(Row("Head", "VTX", "OCC"), WithoutSectionName(Row("Head", "FRN", "SAC"))));

        Assert.True(app.Log.Contains("Matrix row 1 cannot be indexed (section code HEAD without a section name); decoding ends there."));
    }

    /// <summary>
    /// Decoding does not clear what is there. The pairs of VTX go from OCC,SAC to OCC,SAC,OCC,SAC,
    /// while the section names stay single.
    /// </summary>
    [Fact]
    public void SecondDecoding_AddsToTheIndices_AndQueriesHandOutTheIndexOwnLists()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();
        var loader = app.Loader;

        loader.Deserialize(Scenes.Catalogue);
        loader.Deserialize(Scenes.Catalogue);

        Assert.Equal("VTX:OCC,SAC,OCC,SAC FRN:OCC,OCC NAP:THY,THY", Scenes.Pairs(loader));
        Assert.Equal(["Head and face", "Neck and throat"], loader.GetSectionsName());
        // The lists for a section or a code are the index's own, so a caller that changes one
        // changes the index. The section names and the answer for an absent code are new lists on
        // each call.
        Assert.Same(loader.Section_Scanpoint_Dict["Neck and throat"], loader.GetScanPointsForSection("Neck and throat"));
        Assert.Same(loader.Scanpoint_cPair_Dict["VTX"], loader.GetCorrespondingPairs("VTX"));
        var absent = loader.GetCorrespondingPairs(null);
        Assert.Empty(absent);
        Assert.NotSame(absent, loader.GetCorrespondingPairs(null));
        Assert.NotSame(loader.GetSectionsName(), loader.GetSectionsName());
    }

    [Fact]
    public void RecordsCarryTheRowMembers_AndTheEntriesCarryTheirPointAndPairList()
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, Scenes.Installed);
        app.Frame();
        var row = Row("Head", "VTX", "OCC", name: "Vertex");
        row.SortingRank = 10;
        row.GermsUserFriendlyCode = "V-01";
        // The second row repeats the code VTX with another pair. The point record is created from
        // the first row, so its CPairs holds only OCC, while the list in the pair index receives
        // SAC too.
        app.Loader.Deserialize(Of(row, Row("Head", "VTX", "SAC", name: "Vertex")));

        var point = Assert.Single(app.Loader.GetScanPointsForSection("Head"));
        Assert.Equal(("VTX", "Vertex", "HEAD", "VTX location", 10), (point.Code, point.Name, point.SectionCodeBelonging, point.Location, point.SortingRank));
        var pair = Assert.Single(point.CPairs);
        Assert.Equal(("OCC", "OCC pair", "OCC description", "V-01", "OCC pair location", "VTX", "OCC germs", "Demo editors"),
            (pair.Code, pair.Name, pair.Description, pair.GermUserFriendlyCode, pair.Location, pair.RespectiveScanPoint, pair.Germs, pair.AutherName));

        // The first child of the accordion is the section; within it child 0 is the heading and
        // child 1 the first point.
        var entry = app.Loader.Accordion!.Transform.GetChild(0).GetChild(1).Owner;
        var listener = entry.GetComponent<ScanPointsEventListener>()!;
        Assert.Same(point, listener.SPoint);
        Assert.Same(app.Loader.Scanpoint_cPair_Dict["VTX"], listener.CPoints);
        var search = app.Loader.SpointUI_List.Single();
        // List entry, search entry and search row must share the same point and pair list, not
        // equal copies, so that they show the same data.
        Assert.Same(point, search.Point);
        Assert.Same(listener.CPoints, search.Pairs);
        app.Loader.searcht!.Text = "vertex";
        var shown = SearchView.RowShowing(app, search);
        // A search row starts with two spaces, whereas the accordion's entry and heading start
        // with six.
        Assert.Equal("  Vertex", shown.GetComponent<TextLabel>()!.Text);
        Assert.Equal("VTX", shown.Transform.GetChild(0).Owner.GetComponentInChildren<TextLabel>()!.Text);
        Assert.Equal("VTX location", shown.Transform.GetChild(1).Owner.GetComponent<TextLabel>()!.Text);
        Assert.Same(point, shown.GetComponent<ScanPointsEventListener>()!.SPoint);
        Assert.Same(listener.CPoints, shown.GetComponent<ScanPointsEventListener>()!.CPoints);
        Assert.Equal("      Vertex", entry.GetComponent<TextLabel>()!.Text);
        Assert.Equal("      Head", app.Loader.Accordion.Transform.GetChild(0).GetChild(0).Owner.GetComponent<TextLabel>()!.Text);
    }
}

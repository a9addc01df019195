/*
 * Checks how decoding the catalogue ties the marker objects of the male and female models to scan
 * points. A marker is found by its tag and by a name equal to the point code, and its ScanPointID
 * then receives a number, the point's name and its location. Numbers run separately for the two
 * models in the loader's counters m and f. The tests place chosen markers in a small scene, decode
 * a matrix and read the identities back.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform;
using PairAtlas.Tests.AppState;
using static PairAtlas.Tests.CatalogueFlow.MatrixText;

namespace PairAtlas.Tests.CatalogueFlow;

public class MarkerBindingTests
{
    private const string Male = LoadScanPoints.MaleMarkerTag;
    private const string Female = LoadScanPoints.FemaleMarkerTag;

    private static HeadlessApp Start(params FixtureMarker[] markers)
    {
        var app = HeadlessApp.Start(Scenes.Service(), FixtureScene.With(markers), Scenes.Installed);
        app.Frame();
        return app;
    }

    /// <summary>
    /// Yields the markers in the order the scene holds them, which need not be the order of their
    /// numbers.
    /// </summary>
    private static IEnumerable<(string Name, int Id, string Label)> Identities(HeadlessApp app, string tag) =>
        app.World.FindAllWithTag(tag).Select(o => o.GetComponent<ScanPointID>()!).Select(i => (i.Owner.Name, i.ScnPointID, i.ScanPointName));

    /// <summary>
    /// FRN stands first in the scene but gets 2, because the catalogue lists Vertex first and its
    /// two male markers take 0 and 1. The counters end at the number of markers bound.
    /// </summary>
    [Fact]
    public void Markers_AreNumberedPerModelInCatalogueOrder_OneNumberPerMarkerObject()
    {
        using var app = Start(new("FRN", Male), new("VTX", Male), new("VTX", Male), new("NAP", Male), new("VTX", Female), new("NAP", Female));

        app.Loader.Deserialize(Scenes.Catalogue);

        Assert.Equal([("FRN", 2, "Forehead"), ("VTX", 0, "Vertex"), ("VTX", 1, "Vertex"), ("NAP", 3, "Nape")], Identities(app, Male));
        Assert.Equal([("VTX", 0, "Vertex"), ("NAP", 1, "Nape")], Identities(app, Female));
        Assert.Equal((4, 2), (app.Loader.m, app.Loader.f));
        Assert.Equal("VTX location", app.World.FindWithTag(Female)!.GetComponent<ScanPointID>()!.ScanpointLocation);
    }

    /// <summary>
    /// VTX gets 0 for Head, NAP gets 1 for Neck, and VTX is numbered again as 2 for Back. Number 0
    /// is then left without a marker.
    /// </summary>
    [Fact]
    public void ScanPointInTwoSections_IsBoundTwice_AndKeepsTheSecondNumber()
    {
        using var app = Start(new("VTX", Male), new("NAP", Male));

        app.Loader.Deserialize(Of(Row("Head", "VTX", "OCC"), Row("Neck", "NAP", "THY"), Row("Back", "VTX", "SAC")));

        Assert.Equal([("VTX", 2, "VTX point"), ("NAP", 1, "NAP point")], Identities(app, Male));
    }

    /// <summary>
    /// VTX lacks a renderer and a box of its own, so it receives the loader's default size and
    /// centre and the shared material and mesh. FRN brings both, and binding must not overwrite
    /// them.
    /// </summary>
    [Fact]
    public void Binding_AddsAMissingPickBoxAndRenderer_AndKeepsTheMarkerOwn()
    {
        var ownSize = new Vector3(2, 3, 4);
        using var app = Start(new("VTX", Male, Renderer: false), new("FRN", Male, BoxSize: ownSize));
        var own = new Material("own", Vector4.Zero);
        app.World.Find("FRN")!.GetComponent<MeshRenderer>()!.Material = own;

        app.Loader.Deserialize(Scenes.Catalogue);

        var added = app.World.Find("VTX")!;
        var box = added.GetComponent<BoxCollider>()!;
        Assert.Equal((app.Loader.sizeB, app.Loader.CenterB), (box.Size, box.Center));
        Assert.Equal(new Vector3(0.0005419541f, 0.0008543934f, 0.0005403710f), app.Loader.sizeB);
        Assert.Equal(new Vector3(7.048586e-10f, 0.0004272004f, -6.394761e-5f), app.Loader.CenterB);
        var renderer = added.GetComponent<MeshRenderer>()!;
        Assert.Equal((FixtureScene.MarkerMaterial, FixtureScene.MarkerMesh), (renderer.Material, renderer.Mesh));
        Assert.True(renderer.Enabled && box.Enabled);
        var kept = app.World.Find("FRN")!;
        Assert.Equal(ownSize, kept.GetComponent<BoxCollider>()!.Size);
        Assert.Same(own, kept.GetComponent<MeshRenderer>()!.Material);
    }

    /// <summary>
    /// The first male VTX marker takes number 0 and the second one fails, so the female VTX marker,
    /// whose turn comes later, keeps its blank identity. The failure uses up no number: Forehead
    /// gets 1, and the female Nape marker gets 0.
    /// </summary>
    [Fact]
    public void MarkerWithoutIdentity_EndsThatPointsBinding_LogsItsCode_AndTheListsStillComplete()
    {
        using var app = Start(new("VTX", Male), new("VTX", Male, Identity: false), new("VTX", Female), new("FRN", Male), new("NAP", Female));

        app.Loader.Deserialize(Scenes.Catalogue);

        Assert.True(app.Log.Contains("Markers of scan point VTX cannot be bound: 'MaleScanpoints/VTX' has no ScanPointID"));
        var female = app.World.FindAllWithTag(Female).Select(o => o.GetComponent<ScanPointID>()!).ToArray();
        Assert.Equal(("", 0), (female[0].ScanPointName, female[0].ScnPointID));
        Assert.Equal(("Nape", 0), (female[1].ScanPointName, female[1].ScnPointID));
        var forehead = app.World.Find("FRN")!.GetComponent<ScanPointID>()!;
        Assert.Equal(("Forehead", 1), (forehead.ScanPointName, forehead.ScnPointID));
        Assert.Equal("Head and face[Vertex, Forehead] Neck and throat[Nape]", Scenes.Lists(app.Loader));
    }

    /// <summary>
    /// The name must match the code exactly; neither case nor surrounding spaces are evened out.
    /// </summary>
    [Theory]
    [InlineData("vtx")]
    [InlineData(" VTX")]
    [InlineData("VTX ")]
    public void MarkerNamedOtherwise_StaysUnbound(string markerName)
    {
        using var app = Start(new FixtureMarker(markerName, Male));

        app.Loader.Deserialize(Scenes.Catalogue);

        Assert.Equal("", app.World.FindWithTag(Male)!.GetComponent<ScanPointID>()!.ScanPointName);
        Assert.Equal(0, app.Loader.m);
    }

    [Fact]
    public void HiddenMarkerGroup_IsNotBound()
    {
        using var app = Start(new("VTX", Male), new("VTX", Female));
        // Hidden before decoding, since binding happens during Deserialize. The female counter
        // then stays at 0 although a matching marker exists.
        app.Loader.FemaleScanpoints!.SetActive(false);

        app.Loader.Deserialize(Scenes.Catalogue);

        Assert.Equal((1, 0), (app.Loader.m, app.Loader.f));
    }
}

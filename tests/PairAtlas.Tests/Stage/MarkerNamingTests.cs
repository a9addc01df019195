/*
 * Checks that the markers built on the body stage can be found by the tags and names other code
 * looks them up with. Scan point markers carry the bare code as their name, and corresponding
 * point markers the pair code followed by "_CP". Both kinds are compared with the figures'
 * placement hints and with the codes of the demo matrix. The last test ties the stage's direction
 * map to what is stored on the markers themselves.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Stage;

[Collection(StageCollection.Name)]
public class MarkerNamingTests(StageFixture fixture)
{
    [Fact]
    public void EveryScanPointOfTheDemoMatrixHasAMarker()
    {
        var (world, _) = fixture.Build();
        // Markers of both models are pooled, so a code passes if at least one model carries it.
        var names = world.FindAllWithTag("ScanPointsMale").Concat(world.FindAllWithTag("ScanPointsFemale")).Select(m => m.Name).ToHashSet();

        // An empty code list would let the next assertion pass without checking anything.
        Assert.NotEmpty(DemoMatrixCodes.ScanPoints);
        Assert.DoesNotContain(DemoMatrixCodes.ScanPoints, code => !names.Contains(code));
    }

    [Fact]
    public void EveryPairOfTheDemoMatrixHasACorrespondingPointMarker()
    {
        var (world, _) = fixture.Build();
        var names = world.FindAllWithTag("MaleCorrespondingPoints").Concat(world.FindAllWithTag("FemaleCorrespondingPairs")).Select(m => m.Name).ToHashSet();

        Assert.NotEmpty(DemoMatrixCodes.Pairs);
        // A matrix code without the suffix never matches here: for a pair "ABC" the marker must be
        // called "ABC_CP".
        Assert.DoesNotContain(DemoMatrixCodes.Pairs, code => !names.Contains(code + "_CP"));
    }

    [Theory]
    [InlineData(Gender.Male, "ScanPointsMale", "MaleScanpoints")]
    [InlineData(Gender.Female, "ScanPointsFemale", "FemaleScanpoints")]
    public void ScanPointMarkersAreTheModelsHintsUnboundUnderTheModelsGroup(Gender gender, string tag, string groupName)
    {
        var (world, stage) = fixture.Build();
        // Besides the hints that apply to this gender, each model carries the two spare markers
        // SPX1 and SPX2, which have no hint.
        var expected = stage.Figures.Hints.ScanPoints.Where(h => h.AppliesTo(gender)).Select(h => h.Code).Append("SPX1").Append("SPX2");

        var markers = world.FindAllWithTag(tag);

        // Sorting both sides makes the build order irrelevant but keeps duplicates, so a marker
        // built twice fails as surely as a missing one.
        Assert.Equal(expected.Order(StringComparer.Ordinal), markers.Select(m => m.Name).Order(StringComparer.Ordinal));
        foreach (var marker in markers)
        {
            Assert.Equal(groupName, marker.Transform.Parent!.Owner.Name);
            var id = marker.GetComponent<ScanPointID>();
            Assert.NotNull(id);
            // Unbound means the identity component is present but still holds its empty values;
            // the marker's name is the sole link to its code at this point.
            Assert.Equal(("", 0, ""), (id.ScanPointName, id.ScnPointID, id.ScanpointLocation));
            // Same instance, not an equal copy: the marker starts out with the stage's own
            // original material.
            Assert.Same(stage.Original, marker.GetComponent<MeshRenderer>()!.Material);
            Assert.NotNull(marker.GetComponent<BoxCollider>());
        }
    }

    /// <summary>
    /// The group names are matched letter by letter, "FemalCp" included, so a corrected spelling in
    /// the scene would fail here.
    /// </summary>
    [Theory]
    [InlineData(Gender.Male, "MaleCorrespondingPoints", "MaleCp")]
    [InlineData(Gender.Female, "FemaleCorrespondingPairs", "FemalCp")]
    public void CorrespondingPointMarkersAreNamedByPairCodeUnderTheModelsGroup(Gender gender, string tag, string groupName)
    {
        var (world, stage) = fixture.Build();
        var expected = stage.Figures.Hints.CorrespondingPoints.Where(h => h.AppliesTo(gender)).Select(h => h.Code + "_CP");

        var markers = world.FindAllWithTag(tag);

        Assert.Equal(expected.Order(StringComparer.Ordinal), markers.Select(m => m.Name).Order(StringComparer.Ordinal));
        foreach (var marker in markers)
        {
            Assert.Equal(groupName, marker.Transform.Parent!.Owner.Name);
            // The absence of this component sets corresponding points apart from scan points,
            // which all have one.
            Assert.Null(marker.GetComponent<ScanPointID>());
            Assert.Same(stage.RedOriginal, marker.GetComponent<MeshRenderer>()!.Material);
            Assert.NotNull(marker.GetComponent<BoxCollider>());
        }
        // Ties the stage's list to the tags: together the two tagged groups are as many as the
        // list holds.
        Assert.Equal(stage.CorrespondingPoints.Count, world.FindAllWithTag("MaleCorrespondingPoints").Length + world.FindAllWithTag("FemaleCorrespondingPairs").Length);
    }

    /// <summary>
    /// One code for each direction: UTR is hinted for the female model and PRS for the male one,
    /// and neither may appear on the other.
    /// </summary>
    [Theory]
    [InlineData("UTR", Gender.Female, Gender.Male)]
    [InlineData("PRS", Gender.Male, Gender.Female)]
    public void AMarkerIsOnlyOnTheModelsItsHintNames(string code, Gender carrier, Gender other)
    {
        var (world, _) = fixture.Build();

        Assert.Contains(world.FindAllWithTag(MarkerTags.ScanPoints(carrier)), m => m.Name == code);
        Assert.DoesNotContain(world.FindAllWithTag(MarkerTags.ScanPoints(other)), m => m.Name == code);
    }

    [Fact]
    public void SpareMarkersMatchNoCatalogueCode()
    {
        var (world, _) = fixture.Build();
        var codes = DemoMatrixCodes.ScanPoints.ToHashSet();

        // Filtering out the known codes must leave exactly the two spares on each model, so a
        // misspelt or extra scan point marker would show up here.
        foreach (var tag in new[] { "ScanPointsMale", "ScanPointsFemale" })
            Assert.Equal(["SPX1", "SPX2"], world.FindAllWithTag(tag).Where(m => !codes.Contains(m.Name)).Select(m => m.Name).Order());
    }

    [Fact]
    public void PivotDirectionsAreKeptOnTheMarkersAndInTheMap()
    {
        var (_, stage) = fixture.Build();
        var markers = stage.ScanPoints.Select(m => (m, stage.ScanPointMesh))
            .Concat(stage.CorrespondingPoints.Select(m => (m, stage.CorrespondingPointMesh))).ToArray();

        // The loop looks up every marker in the map, so equal counts also rule out entries for
        // anything else.
        Assert.Equal(markers.Length, stage.PivotDirections.Count);
        foreach (var (marker, shape) in markers)
        {
            var placement = marker.GetComponent<MarkerPlacement>()!;
            Assert.Equal(stage.PivotDirections[marker], placement.Direction);
            // Markers of one kind share a single mesh instance, and the placement and the renderer
            // must both refer to it.
            Assert.Same(shape, placement.Mesh);
            Assert.Same(shape, marker.GetComponent<MeshRenderer>()!.Mesh);
        }
    }
}

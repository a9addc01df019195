/*
 * Checks what a stage build takes from its assets: the loaded figures, the marker hints and the
 * mesh cache on disk. The tests share the fixture's assets, or make new ones over the same data
 * folder when they need a fresh load or another hint file. The world's log then tells which way
 * the load went.
 */
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Stage;

[Collection(StageCollection.Name)]
public class StageContentTests(StageFixture fixture)
{
    [Fact]
    public void TheFiguresLoadOnceAndEveryBuildSharesThem()
    {
        var (_, first) = fixture.Build();
        var (_, second) = fixture.Build();

        // The figures come from the shared assets, while each build makes its own materials.
        Assert.Same(first.Figures, second.Figures);
        Assert.NotSame(first.Original, second.Original);
    }

    [Fact]
    public void TheShippedHintFileIsNextToTheExecutable()
    {
        Assert.True(File.Exists(fixture.Assets.MarkerHintsPath), $"{fixture.Assets.MarkerHintsPath} is missing.");
        Assert.NotEmpty(fixture.Assets.Stage.Get(new DebugLog()).Hints.ScanPoints);
    }

    [Fact]
    public void WithoutTheHintFileTheStageHasOnlyItsSpareMarkersAndSaysWhy()
    {
        var assets = fixture.NewAssets(Path.Combine(fixture.DataFolder, "no-such-hints.json"));
        var world = new World();

        var stage = BodyStage.Build(world, assets);

        Assert.True(world.Log.Contains("no-such-hints.json could not be read"), string.Join("\n", world.Log.Lines));
        // Sorting the names keeps the check independent of the order in which the markers were
        // made.
        Assert.Equal(["SPX1", "SPX1", "SPX2", "SPX2"], stage.ScanPoints.Select(m => m.Name).Order());
        Assert.Empty(stage.CorrespondingPoints);
        Assert.True(stage.Male.ActiveInHierarchy);
    }

    [Fact]
    public void ASecondStartTakesTheMeshesFromTheCache()
    {
        var world = new World();

        // New assets have loaded nothing yet, but their data folder is the fixture's, whose
        // constructor has already loaded the figures once.
        BodyStage.Build(world, fixture.NewAssets());

        Assert.DoesNotContain(world.Log.Lines, line => line.StartsWith("Generated the", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(fixture.DataFolder, "body-meshes", "body-male-v2.bin")));
    }
}

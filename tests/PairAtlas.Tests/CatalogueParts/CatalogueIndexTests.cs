/*
 * Checks that filing a second matrix into a CatalogueIndex adds to the sections and pairs already
 * held, while the indexed text becomes that of the matrix filed last. One test takes a single
 * index through filing, filing again and clearing. It saves the revision and a search text between
 * the stages, so the order of its steps matters.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.CatalogueParts;

public class CatalogueIndexTests
{
    private static void File(CatalogueIndex index, string matrix, DebugLog log) =>
        Assert.True(index.FileRows(MatrixAnswer.Map(matrix, log)!, matrix, log));

    [Fact]
    public void FilingAlone_AddsToWhatTheIndicesHold_AndClearingStartsOver()
    {
        var log = new DebugLog();
        var index = new CatalogueIndex();
        File(index, Scenes.Catalogue, log);
        var revision = index.Revision;
        var vertex = index.Sections["Head and face"][0];
        var text = index.SearchTextOf(vertex);

        File(index, Scenes.OtherCatalogue, log);

        Assert.Equal(["Head and face", "Neck and throat", "Back and spine"], index.Sections.Keys);
        Assert.Equal(["VTX", "FRN", "NAP", "SAC"], index.PairsByCode.Keys);
        Assert.Equal(Scenes.OtherCatalogue, index.IndexedText);
        Assert.True(index.Revision > revision);
        // Same and NotSame compare references: the text must survive a filing as the same object,
        // and clearing must drop it.
        Assert.Same(text, index.SearchTextOf(vertex));

        revision = index.Revision;
        index.Clear();

        Assert.Empty(index.Sections);
        Assert.Empty(index.PairsByCode);
        Assert.Null(index.IndexedText);
        Assert.True(index.Revision > revision);
        Assert.NotSame(text, index.SearchTextOf(vertex));
    }
}

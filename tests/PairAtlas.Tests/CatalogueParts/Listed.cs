using PairAtlas.Catalogue;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Tests.CatalogueParts;

/// <summary>An index filed from a matrix, and a search list with an entry per listed scan point, with no world or scene.</summary>
internal sealed class Listed
{
    public Listed(string matrix)
    {
        Assert.True(Index.FileRows(MatrixAnswer.Map(matrix, Log)!, matrix, Log));
        Search = new CatalogueSearch(Index);
        foreach (var point in Index.Sections.Values.SelectMany(points => points)) Search.Add(point, Index.PairsByCode[point.Code!]);
    }

    public DebugLog Log { get; } = new();
    public CatalogueIndex Index { get; } = new();
    public CatalogueSearch Search { get; }

    public string Filter(string text)
    {
        Search.Filter(text);
        return Shown;
    }

    public string Shown => string.Join(",", Search.Shown.Select(e => e.Point.Name));

    public string Entry(string code) => Search.Entries.Single(e => e.Point.Code == code).Point.Name!;
}

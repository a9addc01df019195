using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// The rows of the search list, each showing one shown entry: its own text the name after two spaces,
/// its first child the code and its second the location, with what the search found marked. A tap on a
/// row opens the entry's point as a section entry does.
/// </summary>
internal sealed class SearchRows(CatalogueSearch search, Func<MarkerKit> kit) : IListItems
{
    public int Count => search.Shown.Count;

    public void Made(SceneObject row)
    {
        Mark(row.GetComponent<TextLabel>(), search.TextHighlighter);
        Mark(EntryLabels.OnChild(row, 0), search.CodeHighlighter);
        Mark(EntryLabels.OnChild(row, 1), search.TextHighlighter);
        if (row.GetComponent<ScanPointsEventListener>() is null) row.AddComponent<ScanPointsEventListener>();
    }

    public void Bind(SceneObject row, int item)
    {
        var entry = search.Shown[item];
        EntryLabels.Write(row.GetComponent<TextLabel>(), PointSearchText.NameIndent + entry.Point.Name);
        EntryLabels.Write(EntryLabels.OnChild(row, 0), entry.Point.Code);
        EntryLabels.Write(EntryLabels.OnChild(row, 1), entry.Point.Location);
        if (row.GetComponent<ScanPointsEventListener>() is not { } listener) return;
        listener.SPoint = entry.Point;
        listener.CPoints = entry.Pairs;
        listener.Kit = kit();
    }

    private static void Mark(TextLabel? label, ITextHighlighter highlighter)
    {
        if (label is not null) label.Highlighter = highlighter;
    }
}

using System.Text;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>What building the quick find's entries reuses from one entry to the next, so a load of thousands allocates little besides the entries.</summary>
internal sealed class QuickFindScratch
{
    public StringBuilder Text { get; } = new();
    public List<TextRange> Words { get; } = new();
    public HashSet<int> Ids { get; } = new();
}

namespace PairAtlas.Desktop;

/// <summary>Orders instance batches as their first copies stand in the draw list.</summary>
internal sealed class ByFirstItem : IComparer<InstanceBatch>
{
    public static readonly ByFirstItem Instance = new();

    public int Compare(InstanceBatch? x, InstanceBatch? y) => (x?.FirstItem ?? 0).CompareTo(y?.FirstItem ?? 0);
}

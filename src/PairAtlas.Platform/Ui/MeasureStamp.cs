namespace PairAtlas.Platform.Ui;

/// <summary>
/// When a layout pass measured: its generation, and the measure epoch and hierarchy version it saw.
/// A height measured in an earlier pass still holds if epoch and hierarchy are the same and the
/// rectangle has not changed since that pass's generation.
/// </summary>
internal readonly record struct MeasureStamp(int Generation, int Epoch, int HierarchyVersion)
{
    public bool StillHolds(MeasureStamp now, int changedInGeneration) =>
        Epoch == now.Epoch && HierarchyVersion == now.HierarchyVersion && changedInGeneration <= Generation;
}

using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Body;

/// <summary>A dictionary list entry: the scan point it stands for and that point's pairs.</summary>
public sealed class ScanPointsEventListener : Behaviour
{
    public ScanPoint? SPoint;

    /// <summary>The pair index's own list for the point's code, or a new empty list when the code is absent.</summary>
    public List<CorrespondingPair> CPoints = new();
}

using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

/// <summary>
/// Which catalogue scan point a marker shows. Empty until the dictionary list building binds the marker;
/// an unbound marker keeps an empty name, which is how the marker teardown recognises it.
/// </summary>
public sealed class ScanPointID : Component
{
    /// <summary>Number of the marker among its model's bound markers, in catalogue order; the scan guide plays in this order.</summary>
    public int ScnPointID;

    public string ScanPointName = "";

    public string ScanpointLocation = "";
}

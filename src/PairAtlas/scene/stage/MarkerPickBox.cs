using System.Numerics;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// The pick box every marker gets, in the marker's local units: the same box the catalogue binding gives a
/// marker that has none. It stands on the marker's origin and reaches out along its local +y.
/// </summary>
public static class MarkerPickBox
{
    public static readonly Vector3 Size = new(0.0005419541f, 0.0008543934f, 0.0005403710f);
    public static readonly Vector3 Center = new(7.048586e-10f, 0.0004272004f, -6.394761e-5f);

    /// <summary>Markers are scaled so that the box is a few scene units across on a 480-unit figure.</summary>
    public const float MarkerScale = 10_000f;

    /// <summary>
    /// However small the camera draws a marker, a press this many window pixels across round it still lands on
    /// it (24 is the least a pointer target should be); where targets overlap the nearest centre wins.
    /// </summary>
    public const float TargetPixels = 28f;
}

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>The scan guide player on "ScanPlayer"; every marker focuses the orbit camera through it. The guide itself is in the other file of this class.</summary>
public sealed partial class ScanPointPlayer : Behaviour
{
    public const string ObjectName = "ScanPlayer";

    /// <summary>The camera's dead band for a marker focus: it comes to rest 90 units in front of the pivot.</summary>
    public const float FocusLimit = 150f;

    public AccuCamera? PointManager;

    protected override void OnCreate()
    {
        PointManager ??= World.Find(Camera.MainCameraName)?.GetComponent<AccuCamera>();
        CreateGuide();
    }

    public void FocusScanPoints(SceneObject Pivot)
    {
        if (PointManager is null || !Pivot.Exists())
        {
            World.Log.Warning($"No focus on '{Pivot?.Name}': {(PointManager is null ? "there is no orbit camera" : "the pivot is gone")}.");
            return;
        }
        PointManager.limit = FocusLimit;
        PointManager.GetFocusTargetPoint(Pivot.Transform);
    }

    /// <summary>The player on the scene object named "ScanPlayer", as every marker finds it.</summary>
    public static ScanPointPlayer? Find(World world) => world.Find(ObjectName)?.GetComponent<ScanPointPlayer>();
}

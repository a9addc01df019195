using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>A corresponding point marker: a press focuses the camera on it and highlights it instead of the one before.</summary>
public sealed class CorrespondingPointGameObject : Behaviour
{
    public const float PivotScale = 0.0353507f;
    public const string MaleTag = "MaleCorrespondingPoints";
    public const string FemaleTag = "FemaleCorrespondingPairs";

    /// <summary>A marker is named by its pair's code followed by this.</summary>
    public const string NameSuffix = "_CP";

    public SceneObject? Pivot;
    public AccuCamera? PointManager;
    public ScanPointPlayer? ScanPlayer;
    public PivotDirection pd;

    /// <summary>The marker materials; the wiring hands them over.</summary>
    public MarkerKit? Kit { get; internal set; }

    public Material? RedHighlight => Kit?.RedHighlight;
    public Material? RedOriginal => Kit?.RedOriginal;
    public Material? Original => Kit?.Original;

    protected override void OnCreate()
    {
        ScanPlayer = ScanPointPlayer.Find(World);
        PointManager = World.Find(Camera.MainCameraName)?.GetComponent<AccuCamera>();
        Pivot = PivotRotations.CreatePivot(Owner, PivotScale);
    }

    protected override void OnPointerDown()
    {
        World.Log.Info("Clicked the object : " + Name);
        OnFocus();
    }

    /// <summary>Focuses this point; whether any marker is shown stays as it is.</summary>
    public void OnFocus()
    {
        if (Pivot.Exists())
        {
            PivotRotations.Apply(Pivot!, pd);
            ScanPlayer?.FocusScanPoints(Pivot!);
        }
        UniversalClass.Of(World).PreviousPointCP = UniversalClass.Of(World).CurrentPointCP;
        UniversalClass.Of(World).CurrentPointCP = Owner;
        MarkerVisibility.SetMaterial(UniversalClass.Of(World).CurrentPoint, Original);
        MarkerVisibility.SetMaterial(Owner, RedHighlight);
        if (UniversalClass.Of(World).PreviousPointCP is { } previous && previous != Owner) MarkerVisibility.SetMaterial(previous, RedOriginal);
    }
}

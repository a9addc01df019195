using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// Keeps the model, the focused point and the camera pose for the next start, and puts them back once the
/// catalogue is bound; a setting turns the restore off. The restore half is in the other file of this class.
/// </summary>
public sealed partial class SessionKeeper : Behaviour
{
    /// <summary>How often a changed session is written; the quit writes the last one.</summary>
    public const float SaveEverySeconds = 0.5f;

    public AccuCamera? OrbitCamera;
    public gendertog? ModelSwitch;

    /// <summary>The model button: a restore presses it, so the switch runs every step a user's press runs.</summary>
    public UiButton? ModelButton;
    public LoadScanPoints? Loader;

    /// <summary>The zoom, whose limits a stored field of view must lie within.</summary>
    public pinch? Zoom;

    /// <summary>The check mark of the setting's menu row, shown while the restore is on.</summary>
    public SceneObject? SettingCheck;

    private float _sinceSave;
    private string _lastSaved = "";

    private IPreferences Prefs => World.Preferences;

    public bool RestoreEnabled => !Prefs.HasKey(PreferenceKeys.RestoreSession) || Prefs.GetInt(PreferenceKeys.RestoreSession) != 0;

    public void ToggleSetting()
    {
        Prefs.SetInt(PreferenceKeys.RestoreSession, RestoreEnabled ? 0 : 1);
        ShowSetting();
    }

    private void ShowSetting() => SettingCheck?.SetActive(RestoreEnabled);

    protected override void OnStart() => ShowSetting();

    protected override void OnUpdate()
    {
        if (!Decided)
        {
            Decide();
            return;
        }
        if (Restoring) return;
        _sinceSave += World.Time.UnscaledDeltaTime;
        if (_sinceSave < SaveEverySeconds) return;
        _sinceSave = 0;
        Save();
    }

    // Until the restore has run or been passed over, the stored session is the last run's and stays.
    protected override void OnQuit()
    {
        if (Decided && !Restoring) Save();
    }

    private void Save()
    {
        if (Snapshot() is not { } session) return;
        var text = JsonMapper.ToJson(session);
        if (text == _lastSaved) return;
        Prefs.SetString(PreferenceKeys.LastSession, text);
        _lastSaved = text;
    }

    private KeptSession? Snapshot()
    {
        if (OrbitCamera is null || ModelSwitch is null) return null;
        var point = FocusedMarker();
        var onPoint = point?.GetComponent<OnMouseClickClass>()?.Pivot is { } pivot && OrbitCamera.TargetLookAt == pivot.Transform;
        var target = OrbitCamera.TargetLookAt;
        return new KeptSession
        {
            Model = ModelSwitch.tog ? KeptSession.Male : KeptSession.Female,
            Point = point?.Name,
            OnPoint = onPoint,
            // A free pivot stands wherever the view was left; the next start has a fresh one of its own.
            Target = onPoint || target is null || target.Owner.Name == AccuCamera.FreePivotName ? null : target.Owner.Path,
            Rotation = [OrbitCamera.TargetRot.X, OrbitCamera.TargetRot.Y, OrbitCamera.TargetRot.Z],
            Distance = OrbitCamera.distance,
            Limit = OrbitCamera.limit,
            Pan = [OrbitCamera.PanPosition.X, OrbitCamera.PanPosition.Y],
            FieldOfView = OrbitCamera.GetComponent<Camera>()?.FieldOfView ?? 0,
        };
    }

    private static SceneObject? FocusedMarker() =>
        UniversalClass.CurrentPoint is { } point && point.Exists()
        && (point.CompareTag(LoadScanPoints.MaleMarkerTag) || point.CompareTag(LoadScanPoints.FemaleMarkerTag))
            ? point
            : null;
}

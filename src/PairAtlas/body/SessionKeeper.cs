using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// Keeps the model, the focused point and the camera pose for the next start, and puts them back once the
/// catalogue is bound; a setting turns the restore off. The restore half is in the other file of this class.
/// </summary>
public sealed partial class SessionKeeper : Behaviour
{
    /// <summary>
    /// How long the session must stay the same before it is written: a turning view is not written twice a
    /// second, only where it comes to rest. The quit writes the last one.
    /// </summary>
    public const float RestSeconds = 1f;

    public AccuCamera? OrbitCamera;
    public gendertog? ModelSwitch;

    /// <summary>The model button: a restore presses it, so the switch runs every step a user's press runs.</summary>
    public UiButton? ModelButton;
    public LoadScanPoints? Loader;

    /// <summary>The zoom, whose limits a stored field of view must lie within.</summary>
    public pinch? Zoom;

    /// <summary>The check mark of the setting's menu row, shown while the restore is on.</summary>
    public SceneObject? SettingCheck;

    private SessionPose? _seen;
    private SessionPose? _saved;
    private float _steadyFor;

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
        var pose = Pose();
        if (pose != _seen)
        {
            _seen = pose;
            _steadyFor = 0;
            return;
        }
        _steadyFor += World.Time.UnscaledDeltaTime;
        if (_steadyFor >= RestSeconds && pose != _saved) Save();
    }

    // Until the restore has run or been passed over, the stored session is the last run's and stays.
    protected override void OnQuit()
    {
        if (Decided && !Restoring) Save();
    }

    private void Save()
    {
        if (Pose() is not { } pose || pose == _saved) return;
        Prefs.SetString(PreferenceKeys.LastSession, JsonMapper.ToJson(pose.ToKept()));
        _saved = pose;
    }

    /// <summary>The session as it stands, compared field by field each frame without building its text.</summary>
    private SessionPose? Pose()
    {
        if (OrbitCamera is null || ModelSwitch is null) return null;
        var point = FocusedMarker();
        var onPoint = point?.GetComponent<OnMouseClickClass>()?.Pivot is { } pivot && OrbitCamera.TargetLookAt == pivot.Transform;
        var target = OrbitCamera.TargetLookAt;
        return new SessionPose(
            ModelSwitch.tog,
            point,
            onPoint,
            // A free pivot stands wherever the view was left; the next start has a fresh one of its own.
            onPoint || target is null || target.Owner.Name == AccuCamera.FreePivotName ? null : target,
            OrbitCamera.TargetRot,
            OrbitCamera.distance,
            OrbitCamera.limit,
            OrbitCamera.PanPosition,
            OrbitCamera.GetComponent<Camera>()?.FieldOfView ?? 0);
    }

    private SceneObject? FocusedMarker() =>
        UniversalClass.Of(World).CurrentPoint is { } point && point.Exists()
        && (point.CompareTag(LoadScanPoints.MaleMarkerTag) || point.CompareTag(LoadScanPoints.FemaleMarkerTag))
            ? point
            : null;
}

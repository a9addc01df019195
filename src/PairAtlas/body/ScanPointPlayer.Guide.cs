using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// The scan guide: every 3 s of game time the next scan point marker of the current model is shown alone, blue and
/// in focus, with its name in the guide's title box, until each has had its turn. It pauses by holding the time scale.
/// </summary>
public sealed partial class ScanPointPlayer
{
    public const float StepSeconds = 3f;

    /// <summary>
    /// How far in front of each point the guide holds the camera: far enough back that a point on the face leaves
    /// the whole head above the dock, where a tap's close-up (90 units) puts the chin under it.
    /// </summary>
    public const float GuideDepth = -140f;

    /// <summary>The guide's depth band: narrow, so the camera settles at the guide's depth from nearer or farther.</summary>
    public const float GuideDepthBand = 2f;

    /// <summary>Hidden when the guide stops; the marker dropdown must not be left open over the whole-body view.</summary>
    public SceneObject? ScanpointDropdown;

    /// <summary>The guide's title box, shown while it plays.</summary>
    public SceneObject? ScanpointDropdownG;

    /// <summary>Overlay that keeps taps off the view while the guide plays.</summary>
    public SceneObject? ScanguideplayerRestriction;

    /// <summary>The marker shown at the current step.</summary>
    public SceneObject? TempGameObject;

    /// <summary>The markers the guide shows, in step order.</summary>
    public List<SceneObject> ScanPointsObjects = new();

    /// <summary>The current step: the position in <see cref="ScanPointsObjects"/> of the marker to show.</summary>
    public int j;

    public bool PlayScan;
    public bool PauseStatus;

    public FocusBodyParts? focusbodyparts;

    /// <summary>Hides the current model's scan point markers between and after steps.</summary>
    public gendertog? ToDisableSp;

    /// <summary>Tells the current model.</summary>
    public gendertog? genderbool;

    public UiButton? ScanGuideButton;
    public UiImage? ScanGuideButtonIcon;
    public UiIcon? PlayIcon;
    public UiIcon? StopIcon;
    public SceneObject? PlayPauseButton;
    public UiImage? PlayPauseIcon;

    /// <summary>The pause button's icons: shown while paused, and while running.</summary>
    public UiIcon? Play;
    public UiIcon? Pause;

    /// <summary>Owner of the bottom-button lock, which the end of the guide lifts.</summary>
    public UI_Manager? uimanager;

    public positionreset? PositionReset;

    private void CreateGuide()
    {
        ScanguideplayerRestriction?.SetActive(false);
        PlayScan = false;
        PauseStatus = false;
        ToDisableSp ??= LoadScanPoints.instance(World)?.point as gendertog;
    }

    /// <summary>The clock belongs to the world, not the scene: a guide that goes away paused, with a reloaded scene, gives it back.</summary>
    protected override void OnDestroyed()
    {
        if (PauseStatus) World.Time.TimeScale = 1f;
    }

    public void ClearScanPointList()
    {
        ScanPointsObjects.Clear();
        j = 0;
    }

    /// <summary>
    /// The current model's markers that the user can see on it: bound to a scan point (a name) and drawable (a
    /// renderer, which stripped spares have lost), ordered by their numbers. Steps go through this list, so a gap in
    /// the numbers neither adds an empty step nor ends the guide early.
    /// </summary>
    public void FindScanPointPivot()
    {
        var tag = genderbool is not { tog: false } ? LoadScanPoints.MaleMarkerTag : LoadScanPoints.FemaleMarkerTag;
        var markers = World.FindAllWithTag(tag)
            .Where(m => m.GetComponent<MeshRenderer>() is not null)
            .Select(m => (Marker: m, Identity: m.GetComponent<ScanPointID>()))
            .Where(p => !string.IsNullOrEmpty(p.Identity?.ScanPointName))
            .OrderBy(p => p.Identity!.ScnPointID)
            .Select(p => p.Marker);
        ScanPointsObjects.AddRange(markers);
    }

    /// <summary>The guide button's first half: the body back in place, the list rebuilt, step 0, and play flipped.</summary>
    public void ResetThePlayPosition()
    {
        PositionReset?.reserposition();
        ClearScanPointList();
        FindScanPointPivot();
        j = 0;
        PlayScan = !PlayScan;
    }

    /// <summary>While playing, shows the marker of the current step and schedules the next; otherwise stops the guide.</summary>
    public void FocusPointplayer2()
    {
        if (PlayScan) ShowStep();
        else StopGuide();
    }

    private void ShowStep()
    {
        ToDisableSp?.cpointEnablingD();
        ScanguideplayerRestriction?.SetActive(true);
        ScanpointDropdownG?.SetActive(true);
        SetIcon(ScanGuideButtonIcon, StopIcon);
        if (j < ScanPointsObjects.Count && ScanPointsObjects[j] is { IsDestroyed: false } marker)
        {
            marker.GetComponent<OnMouseClickClass>()?.CallForFocus();
            if (PointManager is not null)
            {
                PointManager.distance = GuideDepth;
                PointManager.limit = GuideDepthBand;
            }
            if (marker.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = true;
            TempGameObject = marker;
        }
        Invoke(nameof(PlayScanPlayer), StepSeconds);
    }

    private void StopGuide()
    {
        ScanguideplayerRestriction?.SetActive(false);
        SetIcon(ScanGuideButtonIcon, PlayIcon);
        CancelInvoke();
        j = 0;
        ScanpointDropdownG?.SetActive(false);
        ScanpointDropdown?.SetActive(false);
        WholeBody();
        ToDisableSp?.cpointEnablingD();
        World.Time.TimeScale = 1f;
        // A guide stopped while paused starts the next run unpaused, so its first pause press pauses.
        PauseStatus = false;
        SetIcon(PlayPauseIcon, Pause);
    }

    /// <summary>The next step; the step after the last marker ends the guide and lifts the bottom-button lock.</summary>
    public void PlayScanPlayer()
    {
        if (j <= ScanPointsObjects.Count) j++;
        if (j >= ScanPointsObjects.Count)
        {
            uimanager?.EnableDictionary();
            PlayScan = false;
            World.Log.Info("Over");
            CancelInvoke();
            WholeBody();
            ToDisableSp?.cpointEnablingD();
            ScanguideplayerRestriction?.SetActive(false);
            SetIcon(ScanGuideButtonIcon, PlayIcon);
            ScanpointDropdownG?.SetActive(false);
            ScanpointDropdown?.SetActive(false);
        }
        if (TempGameObject.Exists() && TempGameObject!.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = false;
        FocusPointplayer2();
    }

    /// <summary>Pause holds the game clock, and with it the pending step; resume lets the rest of the step run.</summary>
    public void GuidePausePlay()
    {
        PauseStatus = !PauseStatus;
        SetIcon(PlayPauseIcon, PauseStatus ? Play : Pause);
        World.Time.TimeScale = PauseStatus ? 0f : 1f;
    }

    private void WholeBody()
    {
        if (focusbodyparts is not null) focusbodyparts.ResetButtonPressed(focusbodyparts.Body);
    }

    private static void SetIcon(UiImage? image, UiIcon? icon)
    {
        if (image is not null && icon is not null) image.Icon = icon;
    }
}

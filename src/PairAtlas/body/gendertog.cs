using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// The body model switch: which model is current, with its side panel, button icon and marker groups.
/// The marker visibility operations are in the other file of this class.
/// </summary>
public sealed partial class gendertog : Behaviour, IModelSwitch
{
    public const float GroupSwitchDelaySeconds = 0.3f;

    /// <summary>The switch of a running world; null once it is destroyed or its world is shut down.</summary>
    public static gendertog? genderToggleObject(World world) => LiveInstance.Of<gendertog>(world);

    /// <summary>True while the male model is current.</summary>
    public bool tog;
    public bool PointTog;
    public SceneObject? female;
    public SceneObject? FemaleScanPointGroup;
    public SceneObject? FemaleCorrespondingPairs;
    public SceneObject? male;
    public SceneObject? MaleScanPointGroup;
    public SceneObject? MaleCorrespondingPairs;
    public SceneObject? CurrentScanPoint;
    public SceneObject? CurrentCorrespondingPoints;
    public UiButton? GenderToggle;

    /// <summary>The switch button's icon image, which shows MaleIcon or FemaleIcon.</summary>
    public UiImage? GenderToggleIcon;
    public SceneObject? maleSidepannel;
    public SceneObject? femaleSidepannel;
    public FocusBodyParts? focusbodyparts;
    public UiIcon? MaleIcon;
    public UiIcon? FemaleIcon;
    public positionreset? resetpos;
    public ScanPointPlayer? Splayer;
    public Material? OriginalMAterial;

    private EventManager? _hub;

    protected override void OnCreate()
    {
        tog = true;
        World.Set(this);
        PointTog = false;
        _hub = EventManager.instance(World);
        if (_hub is not null) _hub.BottomMenuToggling += ClearPointsFlag;
        MakeCurrent(FemaleScanPointGroup, FemaleCorrespondingPairs);
        HideAllMarkers();
        MakeCurrent(MaleScanPointGroup, MaleCorrespondingPairs);
        HideAllMarkers();
    }

    protected override void OnDestroyed()
    {
        LiveInstance.Forget(this);
        if (_hub is not null) _hub.BottomMenuToggling -= ClearPointsFlag;
    }

    private void ClearPointsFlag() => PointTog = false;

    /// <summary>Switches to the other model; the marker groups follow through <see cref="ModelPointsChange"/>.</summary>
    public void modeltoggle()
    {
        if (CurrentScanPoint?.GetComponentInChildren<MeshRenderer>() is { Enabled: true })
        {
            PointTog = false;
            SwitchGenderPoints(false);
            SwitchGenderPointsB(false);
        }
        if (focusbodyparts is not null) focusbodyparts.ResetButtonPressed(focusbodyparts.Body);
        tog = !tog;
        if (tog) ShowMale();
        else ShowFemale();
    }

    /// <summary>The groups' half of the switch: 0.3 s of game time later the current model's groups are the active ones and the guide's list is theirs.</summary>
    public void ModelPointsChange()
    {
        ToResetspColor();
        // The other model's markers go at once: a marker left shown must not stand on the new body meanwhile.
        if (tog) SetGroupsActive(FemaleScanPointGroup, FemaleCorrespondingPairs, false);
        else SetGroupsActive(MaleScanPointGroup, MaleCorrespondingPairs, false);
        StartRoutine(ActivateCurrentGroups());
        resetpos?.reserposition();
    }

    private IEnumerator ActivateCurrentGroups()
    {
        yield return Wait.Seconds(GroupSwitchDelaySeconds);
        SetGroupsActive(MaleScanPointGroup, MaleCorrespondingPairs, tog);
        SetGroupsActive(FemaleScanPointGroup, FemaleCorrespondingPairs, !tog);
        Splayer?.ClearScanPointList();
        Splayer?.FindScanPointPivot();
    }

    private static void SetGroupsActive(SceneObject? scanPoints, SceneObject? correspondingPoints, bool active)
    {
        scanPoints?.SetActive(active);
        correspondingPoints?.SetActive(active);
    }

    /// <summary>The focused scan point marker and the highlighted button go back to their resting look.</summary>
    public void ToResetspColor()
    {
        MarkerVisibility.SetMaterial(UniversalClass.Of(World).CurrentPoint, OriginalMAterial);
        if (UniversalClass.Of(World).CurrentButton.Exists() && UniversalClass.Of(World).CurrentButton!.GetComponent<UiImage>() is { } image) image.Color = UiColor.White;
    }

    /// <summary>Back to the male model without touching markers or the camera.</summary>
    public void ModelTogOnSignout()
    {
        if (tog) return;
        ShowMale();
        tog = true;
    }

    private void ShowMale()
    {
        femaleSidepannel?.SetActive(false);
        female?.SetActive(false);
        male?.SetActive(true);
        SetIcon(MaleIcon);
        MakeCurrent(MaleScanPointGroup, MaleCorrespondingPairs);
        maleSidepannel?.SetActive(true);
    }

    private void ShowFemale()
    {
        femaleSidepannel?.SetActive(true);
        female?.SetActive(true);
        male?.SetActive(false);
        MakeCurrent(FemaleScanPointGroup, FemaleCorrespondingPairs);
        SetIcon(FemaleIcon);
        maleSidepannel?.SetActive(false);
    }

    private void MakeCurrent(SceneObject? scanPoints, SceneObject? correspondingPoints)
    {
        CurrentScanPoint = scanPoints;
        CurrentCorrespondingPoints = correspondingPoints;
    }

    private void HideAllMarkers()
    {
        SwitchGenderPoints(false);
        SwitchGenderPointsB(false);
        Cpenabling(false);
    }

    private void SetIcon(UiIcon? icon)
    {
        if (GenderToggleIcon is not null && icon is not null) GenderToggleIcon.Icon = icon;
    }
}

using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// The body model switch: which model is current, with its side panel, button icon and marker groups. The model
/// and whether its points are shown are the world's <see cref="AppState"/>, which <see cref="tog"/> and
/// <see cref="PointTog"/> read and write. Only the current model's markers are ever shown: a switch hides the old
/// model's first. The marker visibility operations are in the other file of this class.
/// </summary>
public sealed partial class gendertog : Behaviour, IModelSwitch
{
    public const float GroupSwitchDelaySeconds = 0.3f;

    /// <summary>The switch of a running world; null once it is destroyed or its world is shut down.</summary>
    public static gendertog? genderToggleObject(World world) => LiveInstance.Of<gendertog>(world);

    /// <summary>True while the male model is current.</summary>
    public bool tog
    {
        get => AppState.Of(World).Model == ModelKind.Male;
        set => AppState.Of(World).Model = value ? ModelKind.Male : ModelKind.Female;
    }

    /// <summary>The current model's scan point markers are shown, as the Points button shows it.</summary>
    public bool PointTog
    {
        get => AppState.Of(World).PointsShown;
        set => AppState.Of(World).PointsShown = value;
    }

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

    protected override void OnCreate()
    {
        tog = true;
        World.Set(this);
        MakeCurrent(FemaleScanPointGroup, FemaleCorrespondingPairs);
        HideAllMarkers();
        MakeCurrent(MaleScanPointGroup, MaleCorrespondingPairs);
        HideAllMarkers();
        // No pair of the other model can be found while the man is current; its scan points stay for the binding.
        FemaleCorrespondingPairs?.SetActive(false);
    }

    protected override void OnDestroyed() => LiveInstance.Forget(this);

    /// <summary>
    /// Switches to the other model; the marker groups follow through <see cref="ModelPointsChange"/>. Every marker
    /// of the model left is hidden first, so none is waiting shown when it comes back.
    /// </summary>
    public void modeltoggle()
    {
        HideAllMarkers();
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
        // The new model's points are as the Points button says.
        SwitchGenderPoints(PointTog);
        SwitchGenderPointsB(PointTog);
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

    /// <summary>
    /// Back to the male model without touching the camera: the female markers are hidden and her groups put away,
    /// and the male groups are the active ones at once.
    /// </summary>
    public void ModelTogOnSignout()
    {
        if (tog) return;
        HideAllMarkers();
        ShowMale();
        tog = true;
        SetGroupsActive(MaleScanPointGroup, MaleCorrespondingPairs, true);
        SetGroupsActive(FemaleScanPointGroup, FemaleCorrespondingPairs, false);
    }

    /// <summary>
    /// The Reset button's half on the markers: the pair markers go, the focused point rests, and the scan points are
    /// as the Points button says (a point shown by a pick goes too while the points are off).
    /// </summary>
    public void ResetMarkers()
    {
        Cpenabling(false);
        ToResetspColor();
        SwitchGenderPoints(PointTog);
        SwitchGenderPointsB(PointTog);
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

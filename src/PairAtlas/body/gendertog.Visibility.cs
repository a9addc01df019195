using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

public sealed partial class gendertog
{
    /// <summary>Shows or hides every active scan point marker of the current model.</summary>
    public void SwitchGenderPoints(bool CurrentState)
    {
        foreach (var renderer in CurrentScanPoint?.GetComponentsInChildren<MeshRenderer>() ?? []) renderer.Enabled = CurrentState;
    }

    /// <summary>
    /// Makes every active scan point marker of the current model pickable or not; a marker the teardown left
    /// without a renderer is never drawn, so it is never made pickable either.
    /// </summary>
    public void SwitchGenderPointsB(bool CurrentState)
    {
        foreach (var collider in CurrentScanPoint?.GetComponentsInChildren<BoxCollider>() ?? [])
            collider.Enabled = CurrentState && collider.GetComponent<MeshRenderer>() is not null;
    }

    /// <summary>Shows or hides every active corresponding point marker of the current model; a hidden one is not pickable either.</summary>
    public void Cpenabling(bool CurrentState)
    {
        foreach (var renderer in CurrentCorrespondingPoints?.GetComponentsInChildren<MeshRenderer>().ToArray() ?? [])
            MarkerVisibility.SetShownAndPickable(renderer.Owner, CurrentState);
    }

    public void TogglePoints()
    {
        PointTog = !PointTog;
        SwitchGenderPoints(PointTog);
        SwitchGenderPointsB(PointTog);
    }

    /// <summary>For a toggle whose on-state hides the markers.</summary>
    public void SP_Controller(bool state)
    {
        SwitchGenderPoints(!state);
        SwitchGenderPointsB(!state);
    }

    /// <summary>Scan point markers hidden and unpickable.</summary>
    public void cpointEnablingD()
    {
        SwitchGenderPoints(false);
        SwitchGenderPointsB(false);
    }

    /// <summary>Corresponding point markers hidden; scan point markers shown and pickable.</summary>
    public void cpointDisablingD()
    {
        Cpenabling(false);
        SwitchGenderPoints(true);
        SwitchGenderPointsB(true);
    }

    public void cpointDisablingReset() => Cpenabling(false);
}

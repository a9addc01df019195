using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Body;

/// <summary>On a scan point title button of the description panel: shows and focuses that scan point's marker.</summary>
public sealed class OnClickSp : Behaviour
{
    protected override void OnCreate() => TitleCode.OnPress(this, GeneraliseclickFunctionCheck);

    public void GeneraliseclickFunctionCheck()
    {
        var code = TitleCode.Of(this);
        var found = string.IsNullOrEmpty(code) ? null : World.Find(code);
        UniversalClass.Current_SP_gameObject = found;
        if (UniversalClass.Previous_SP_gameObject is not null) HidePreviouslyFocused();
        if (found is null)
        {
            World.Log.Info(" SP not available");
            return;
        }
        if (!found.CompareTag(LoadScanPoints.MaleMarkerTag) && !found.CompareTag(LoadScanPoints.FemaleMarkerTag)) return;
        MarkerVisibility.SetShownAndPickable(found, true);
        found.GetComponent<OnMouseClickClass>()?.CallForFocus();
        UniversalClass.Previous_SP_gameObject = UniversalClass.Current_SP_gameObject;
    }

    private void HidePreviouslyFocused()
    {
        var previous = UniversalClass.CurrentPoint;
        if (previous.Exists() && previous!.GetComponent<MeshRenderer>() is not null && previous.GetComponent<BoxCollider>() is not null)
            MarkerVisibility.SetShownAndPickable(previous, false);
        else World.Log.Info("SP  not available");
    }
}

using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Body;

/// <summary>On a pair title button: focuses that pair's marker, and shows it instead of the last one while the dictionary is open.</summary>
public sealed class OnClickCorrespondingPairFunction : Behaviour
{
    protected override void OnCreate() => TitleCode.OnPress(this, GeneraliseclickFunctionCheck);

    public void GeneraliseclickFunctionCheck()
    {
        var code = TitleCode.Of(this);
        var found = string.IsNullOrEmpty(code) ? null : World.Find(code + CorrespondingPointGameObject.NameSuffix);
        UniversalClass.Current_CP_gameObject = found;
        if (UniversalClass.IsDictionaryEnabled && UniversalClass.Previous_CP_gameObject is not null) HidePreviouslyShown();
        if (found is null)
        {
            World.Log.Info($"Corresponding Pair not available: no shown marker is named '{code}{CorrespondingPointGameObject.NameSuffix}'");
            return;
        }
        if (!found.CompareTag(CorrespondingPointGameObject.MaleTag) && !found.CompareTag(CorrespondingPointGameObject.FemaleTag)) return;
        // Shown means pickable too, so the marker can be pressed where it is drawn.
        if (UniversalClass.IsDictionaryEnabled) MarkerVisibility.SetShownAndPickable(found, true);
        found.GetComponent<CorrespondingPointGameObject>()?.OnFocus();
        UniversalClass.Previous_CP_gameObject = UniversalClass.Current_CP_gameObject;
    }

    private void HidePreviouslyShown()
    {
        var previous = UniversalClass.Previous_CP_gameObject;
        if (previous.Exists() && previous!.GetComponent<MeshRenderer>() is not null) MarkerVisibility.SetShownAndPickable(previous, false);
        else World.Log.Info("Corresponding Pair not available");
    }
}

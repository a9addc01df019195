using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

/// <summary>On a pair title button: focuses that pair's marker, and shows it instead of the last one while the dictionary is open.</summary>
public sealed class OnClickCorrespondingPairFunction : Behaviour
{
    protected override void OnCreate() => TitleCode.OnPress(this, GeneraliseclickFunctionCheck);

    public void GeneraliseclickFunctionCheck() => FocusPairOf(this);

    /// <summary>The steps of a pair title press, for the handler on the title button.</summary>
    internal static void FocusPairOf(Component titleButton)
    {
        var world = titleButton.World;
        var code = TitleCode.Of(titleButton);
        var found = string.IsNullOrEmpty(code) ? null : world.Find(code + CorrespondingPointGameObject.NameSuffix);
        UniversalClass.Of(world).Current_CP_gameObject = found;
        if (UniversalClass.Of(world).IsDictionaryEnabled && UniversalClass.Of(world).Previous_CP_gameObject is not null) HidePreviouslyShown(world);
        if (found is null)
        {
            world.Log.Info($"Corresponding Pair not available: no shown marker is named '{code}{CorrespondingPointGameObject.NameSuffix}'");
            return;
        }
        if (!found.CompareTag(CorrespondingPointGameObject.MaleTag) && !found.CompareTag(CorrespondingPointGameObject.FemaleTag)) return;
        // Shown means pickable too, so the marker can be pressed where it is drawn.
        if (UniversalClass.Of(world).IsDictionaryEnabled) MarkerVisibility.SetShownAndPickable(found, true);
        found.GetComponent<CorrespondingPointGameObject>()?.OnFocus();
        UniversalClass.Of(world).Previous_CP_gameObject = UniversalClass.Of(world).Current_CP_gameObject;
    }

    private static void HidePreviouslyShown(World world)
    {
        var previous = UniversalClass.Of(world).Previous_CP_gameObject;
        if (previous.Exists() && previous!.GetComponent<MeshRenderer>() is not null) MarkerVisibility.SetShownAndPickable(previous, false);
        else world.Log.Info("Corresponding Pair not available");
    }
}

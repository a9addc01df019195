using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

/// <summary>Shows and focuses a scan point marker found by its code, hiding the one focused before.</summary>
public static class MarkerFocus
{
    /// <summary>True when an active scan point marker of this code was found and focused.</summary>
    public static bool ShowAndFocus(World world, string? code)
    {
        var found = string.IsNullOrEmpty(code) ? null : world.Find(code);
        UniversalClass.Of(world).Current_SP_gameObject = found;
        if (UniversalClass.Of(world).Previous_SP_gameObject is not null) HidePreviouslyFocused(world);
        if (found is null)
        {
            world.Log.Info(" SP not available");
            return false;
        }
        if (!found.CompareTag(LoadScanPoints.MaleMarkerTag) && !found.CompareTag(LoadScanPoints.FemaleMarkerTag)) return false;
        Focus(world, found);
        return true;
    }

    /// <summary>Shows and focuses this scan point marker, hiding the one focused before.</summary>
    public static void ShowAndFocus(World world, SceneObject marker)
    {
        UniversalClass.Of(world).Current_SP_gameObject = marker;
        if (UniversalClass.Of(world).Previous_SP_gameObject is not null) HidePreviouslyFocused(world);
        Focus(world, marker);
    }

    private static void Focus(World world, SceneObject marker)
    {
        MarkerVisibility.SetShownAndPickable(marker, true);
        marker.GetComponent<OnMouseClickClass>()?.CallForFocus();
        UniversalClass.Of(world).Previous_SP_gameObject = marker;
    }

    private static void HidePreviouslyFocused(World world)
    {
        var previous = UniversalClass.Of(world).CurrentPoint;
        if (previous.Exists() && previous!.GetComponent<MeshRenderer>() is not null && previous.GetComponent<BoxCollider>() is not null)
            MarkerVisibility.SetShownAndPickable(previous, false);
        else world.Log.Info("SP  not available");
    }
}

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Body;

/// <summary>A marker is shown with its renderer and pickable with its box collider.</summary>
public static class MarkerVisibility
{
    /// <summary>Shown and pickable together: a hidden marker must not catch taps meant for what is drawn around it.</summary>
    public static void SetShownAndPickable(SceneObject marker, bool state)
    {
        if (marker.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = state;
        if (marker.GetComponent<BoxCollider>() is { } collider) collider.Enabled = state;
    }

    public static void SetMaterial(SceneObject? marker, Material? material)
    {
        if (marker.Exists() && material is not null && marker!.GetComponent<MeshRenderer>() is { } renderer) renderer.Material = material;
    }
}

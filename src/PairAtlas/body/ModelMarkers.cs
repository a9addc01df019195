using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Body;

/// <summary>Markers looked up by name on the current model only: the other model's are never focused or shown.</summary>
internal static class ModelMarkers
{
    /// <summary>
    /// The current model's active marker of this name, tagged as that model's (maleTag or femaleTag), or null; then
    /// onlyOnOtherModel tells whether the point is the other model's alone.
    /// </summary>
    public static SceneObject? Find(World world, string name, string maleTag, string femaleTag, out bool onlyOnOtherModel)
    {
        var male = AppState.Of(world).Model == ModelKind.Male;
        var (current, other) = male ? (maleTag, femaleTag) : (femaleTag, maleTag);
        SceneObject? found = null;
        var onCurrent = false;
        var onOther = false;
        foreach (var marker in world.FindAllNamed(name))
        {
            if (marker.IsDestroyed) continue;
            if (marker.CompareTag(current))
            {
                onCurrent = true;
                if (marker.ActiveInHierarchy) found ??= marker;
            }
            else if (marker.CompareTag(other)) onOther = true;
        }
        onlyOnOtherModel = onOther && !onCurrent;
        return found;
    }
}

using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Shows the no-connection restriction panel exactly while the last seed request failed.</summary>
public sealed class UserRestriction : Behaviour
{
    public SceneObject? RestrictionPanel;

    protected override void OnUpdate()
    {
        if (RestrictionPanel is { } panel && panel.ActiveSelf != UniversalClass.Of(World).NoInternetConnection)
            panel.SetActive(UniversalClass.Of(World).NoInternetConnection);
    }
}

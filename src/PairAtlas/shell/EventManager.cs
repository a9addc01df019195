using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Shell;

/// <summary>The interface event hub: the sign-out confirmation and the sign-out's preference reset.</summary>
public sealed class EventManager : Behaviour
{
    public SceneObject? AUS;

    public void AUSON() => AUS?.SetActive(true);

    public void AUSOFF() => AUS?.SetActive(false);

    /// <summary>Marks the user as signed out, so the next start does not load the catalogue by itself.</summary>
    public void LoginPrefReset() => World.Preferences.SetInt(PreferenceKeys.LoginStatus, 0);
}

/*
 * Shows and hides start panels when buttons are pressed; only leaving the welcome panel also
 * stores something, a 1 in the preferences under OpenedWelcome.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Buttons of the welcome panel and its companions.</summary>
public sealed class demo : Behaviour
{
    public SceneObject? WelcomePanel;
    public SceneObject? LoadingScreen;
    public SceneObject? Terms;
    public bool Firstime = true;

    public void StartExploring()
    {
        WelcomePanel?.SetActive(false);
        World.Preferences.SetInt(PreferenceKeys.OpenedWelcome, 1);
    }

    public void ToInitiateLoadingScreen() => LoadingScreen?.SetActive(true);

    public void ToInitiateTerms() => Terms?.SetActive(true);
}

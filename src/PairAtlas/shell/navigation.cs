using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>A panel shown and hidden by one button.</summary>
public sealed class navigation : Behaviour
{
    public SceneObject? navpanel;
    public bool nav;

    public void navigationToggle()
    {
        nav = !nav;
        navpanel?.SetActive(nav);
    }
}

using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>The panel that lists the keyboard shortcuts; shown and hidden by the ? key, its close button and the back key.</summary>
public sealed class ShortcutSheet : Behaviour
{
    public SceneObject? Panel;

    public bool IsOpen => Panel is { ActiveInHierarchy: true };

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    public void Toggle() => SetShown(!IsOpen);

    private void SetShown(bool shown)
    {
        if (Panel is null || IsOpen == shown) return;
        Panel.SetActive(shown);
        World.Log.Info(shown ? "Shortcut sheet shown" : "Shortcut sheet closed");
    }
}

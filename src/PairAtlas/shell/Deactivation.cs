using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Generic buttons: hide their own panel, or quit the app.</summary>
public sealed class Deactivation : Behaviour
{
    public void ToDeactivate() => Owner.SetActive(false);

    public void ToQuitAplication() => World.RequestQuit();
}

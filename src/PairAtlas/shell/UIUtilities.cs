using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>The gender button: raises the hub's gender button event.</summary>
public sealed class UIUtilities : Behaviour
{
    public void ChangeGender() => EventManager.instance(World)?.GenderToggleButtonPressed();
}

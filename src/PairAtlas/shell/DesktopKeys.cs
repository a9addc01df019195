using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Shell;

/// <summary>
/// The desktop's keys: the back key (Escape) closes the topmost open panel, drop-down or menu, one per
/// press, and does nothing once only the main view is left; Ctrl+Q quits as closing the window does.
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    /// <summary>What the back key closes, the topmost first.</summary>
    public readonly List<BackStep> BackSteps = new();

    protected override void OnUpdate()
    {
        var input = World.Input;
        if (input.IsKeyHeld(Key.Control) && input.IsKeyDown(Key.Q))
        {
            World.RequestQuit();
            return;
        }
        if (!input.BackPressed) return;
        if (BackSteps.FirstOrDefault(step => step.IsOpen()) is { } open)
        {
            World.Log.Info($"Back: {open.Name} closed");
            open.Close();
        }
    }
}

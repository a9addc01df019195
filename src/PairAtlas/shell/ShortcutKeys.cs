using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Single keys for the main controls, and ? for the sheet that lists them. A focused text field takes every key
/// first, and a screen that covers the view (terms, sign-in) keeps them all from firing; while the sheet is open
/// only ? (and the back key) act, to close it. Chords with Ctrl belong to other keys, so they fire nothing here.
/// </summary>
public sealed class ShortcutKeys : Behaviour
{
    public readonly List<Shortcut> Shortcuts = new();

    /// <summary>True while a covering screen is up.</summary>
    public Func<bool> CoveredByScreen = () => false;

    public ShortcutSheet? Sheet;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if ((World.InterfaceHitTest as UiSystem)?.FocusedField is not null || CoveredByScreen()) return;
        if (input.TypedText.Contains('?'))
        {
            Sheet?.Toggle();
            return;
        }
        if (Sheet is { IsOpen: true } || input.IsKeyHeld(Key.Control)) return;
        foreach (var shortcut in Shortcuts)
        {
            if (!input.IsKeyDown(shortcut.Key) || !shortcut.Available()) continue;
            World.Log.Info($"Shortcut {shortcut.Key}: {shortcut.Name}");
            shortcut.Run();
        }
    }
}

using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Single keys for the main controls, and ? for the sheet that lists them. A focused text field takes every key
/// first, and they act only on the main view: a screen up (terms, sign-in, a page…) or the open drawer keeps them
/// all from firing. While the sheet is open only ? (and the back key) act, to close it. Chords with Ctrl belong to
/// other keys, so they fire nothing here.
/// </summary>
public sealed class ShortcutKeys : Behaviour
{
    public readonly List<Shortcut> Shortcuts = new();

    public ShortcutSheet? Sheet;

    protected override void OnUpdate()
    {
        var input = World.Input;
        if ((World.InterfaceHitTest as UiSystem)?.FocusedField is not null) return;
        var question = input.TypedText.Contains('?');
        if (Sheet is { IsOpen: true })
        {
            if (question) Sheet.Hide();
            return;
        }
        if (AppState.Of(World).ViewCovered) return;
        if (question)
        {
            Sheet?.Show();
            return;
        }
        if (input.IsKeyHeld(Key.Control)) return;
        foreach (var shortcut in Shortcuts)
        {
            if (!input.IsKeyDown(shortcut.Key) || !shortcut.Available()) continue;
            World.Log.Info($"Shortcut {shortcut.Key}: {shortcut.Name}");
            shortcut.Run();
        }
    }
}

using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.System;

namespace PairAtlas.Platform.Ui;

public sealed partial class UiInputField
{
    /// <summary>What the focused field does with this frame's keyboard; Tab is the interface system's.</summary>
    internal void HandleKeyboard(InputState input, ISystemServices system)
    {
        var control = input.IsKeyHeld(Key.Control);
        var shift = input.IsKeyHeld(Key.Shift);
        if (input.TypedText.Length > 0) InsertFromUser(input.TypedText);
        if (input.IsKeyDown(Key.Backspace) && !ReadOnly) Edit(() => _buffer.Backspace(control));
        if (input.IsKeyDown(Key.Delete) && !ReadOnly) Edit(() => _buffer.Delete(control));
        if (input.IsKeyDown(Key.Left)) Move(() => _buffer.MoveLeft(shift, control));
        if (input.IsKeyDown(Key.Right)) Move(() => _buffer.MoveRight(shift, control));
        var stepping = ArrowStep > 0 && ContentType == InputContentType.DigitsOnly && !ReadOnly;
        if (stepping && (input.IsKeyDown(Key.Up) || input.IsKeyDown(Key.Down))) Step(input.IsKeyDown(Key.Up) ? ArrowStep : -ArrowStep);
        if (input.IsKeyDown(Key.Home) || (input.IsKeyDown(Key.Up) && !stepping)) Move(() => _buffer.MoveHome(shift));
        if (input.IsKeyDown(Key.End) || (input.IsKeyDown(Key.Down) && !stepping)) Move(() => _buffer.MoveEnd(shift));
        if (control) HandleShortcuts(input, system);
        if (input.IsKeyDown(Key.Enter))
        {
            input.TakeKey(Key.Enter);
            // A listener may keep the keyboard here (a form whose submit cannot go yet); otherwise the edit ends.
            _submitting = true;
            _focusedBySubmit = false;
            OnSubmit.Invoke(Text);
            _submitting = false;
            if (!_focusedBySubmit) Blur();
        }
        else if (input.IsKeyDown(Key.Escape))
        {
            // Escape ends the edit only; it is not also the back key.
            input.TakeKey(Key.Escape);
            Blur();
        }
    }

    internal override void KeyboardActivate() => Focus();

    private void HandleShortcuts(InputState input, ISystemServices system)
    {
        if (input.IsKeyDown(Key.A)) SelectAll();
        // Read after SelectAll, so Ctrl+A and Ctrl+C in one frame copy the whole text.
        var mayCopy = ContentType != InputContentType.Password && _buffer.HasSelection;
        if (input.IsKeyDown(Key.C) && mayCopy) system.ClipboardText = _buffer.SelectedText;
        if (input.IsKeyDown(Key.X) && mayCopy && !ReadOnly)
        {
            // Copied first, because the deletion empties the selection.
            system.ClipboardText = _buffer.SelectedText;
            Edit(() => _buffer.DeleteSelection());
        }
        if (input.IsKeyDown(Key.V) && system.ClipboardText is { Length: > 0 } pasted) InsertFromUser(pasted);
    }

    /// <summary>Adds to the number the field holds (none counts as 0), as far as the character limit lets it grow.</summary>
    private void Step(int by)
    {
        var current = long.TryParse(Text, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var number) ? number : 0;
        var next = Math.Max(0, current + by).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (CharacterLimit > 0 && next.Length > CharacterLimit) return;
        Edit(() => _buffer.SetText(next));
        _buffer.SetCaret(next.Length);
    }

    private void Move(Action move)
    {
        move();
        RestartCaretBlink();
    }
}

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Single-line text with a caret and a selection (from Anchor to Caret), and the editing moves of a
/// text field. Indices are UTF-16 positions between characters.
/// </summary>
public sealed class TextEditBuffer
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The fixed end of the selection; equals Caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;
    public int SelectionStart => Math.Min(Caret, Anchor);
    public int SelectionEnd => Math.Max(Caret, Anchor);
    public int SelectionLength => SelectionEnd - SelectionStart;
    public string SelectedText => Text[SelectionStart..SelectionEnd];

    /// <summary>Replaces the text; the caret keeps its place where it still can.</summary>
    public void SetText(string text)
    {
        Text = text;
        Caret = Math.Min(Caret, text.Length);
        Anchor = Math.Min(Anchor, text.Length);
    }

    public void SetCaret(int index, bool extendSelection = false)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!extendSelection) Anchor = Caret;
    }

    public void Select(int anchor, int caret)
    {
        Anchor = Math.Clamp(anchor, 0, Text.Length);
        Caret = Math.Clamp(caret, 0, Text.Length);
    }

    public void SelectAll() => Select(0, Text.Length);

    /// <summary>Puts text in place of the selection (or at the caret) and moves the caret after it.</summary>
    public void Insert(string text)
    {
        var start = SelectionStart;
        Text = Text[..start] + text + Text[SelectionEnd..];
        SetCaret(start + text.Length);
    }

    public bool DeleteSelection()
    {
        if (!HasSelection) return false;
        Insert("");
        return true;
    }

    /// <summary>Deletes the selection, or the character (or word) before the caret.</summary>
    public bool Backspace(bool word = false)
    {
        if (DeleteSelection()) return true;
        if (Caret == 0) return false;
        var from = word ? PreviousWordStart(Caret) : PreviousCharacter(Caret);
        Select(from, Caret);
        return DeleteSelection();
    }

    /// <summary>Deletes the selection, or the character (or word) after the caret.</summary>
    public bool Delete(bool word = false)
    {
        if (DeleteSelection()) return true;
        if (Caret == Text.Length) return false;
        var to = word ? NextWordEnd(Caret) : NextCharacter(Caret);
        Select(Caret, to);
        return DeleteSelection();
    }

    /// <summary>Without extending, a selection collapses to its left end.</summary>
    public void MoveLeft(bool extendSelection, bool word = false)
    {
        if (HasSelection && !extendSelection && !word)
        {
            SetCaret(SelectionStart);
            return;
        }
        SetCaret(word ? PreviousWordStart(Caret) : PreviousCharacter(Caret), extendSelection);
    }

    /// <summary>Without extending, a selection collapses to its right end.</summary>
    public void MoveRight(bool extendSelection, bool word = false)
    {
        if (HasSelection && !extendSelection && !word)
        {
            SetCaret(SelectionEnd);
            return;
        }
        SetCaret(word ? NextWordEnd(Caret) : NextCharacter(Caret), extendSelection);
    }

    public void MoveHome(bool extendSelection) => SetCaret(0, extendSelection);

    public void MoveEnd(bool extendSelection) => SetCaret(Text.Length, extendSelection);

    private int PreviousCharacter(int index)
    {
        if (index <= 0) return 0;
        return index >= 2 && char.IsLowSurrogate(Text[index - 1]) && char.IsHighSurrogate(Text[index - 2]) ? index - 2 : index - 1;
    }

    private int NextCharacter(int index)
    {
        if (index >= Text.Length) return Text.Length;
        return index + 1 < Text.Length && char.IsHighSurrogate(Text[index]) && char.IsLowSurrogate(Text[index + 1]) ? index + 2 : index + 1;
    }

    private int PreviousWordStart(int index)
    {
        while (index > 0 && char.IsWhiteSpace(Text[index - 1])) index--;
        while (index > 0 && !char.IsWhiteSpace(Text[index - 1])) index--;
        return index;
    }

    private int NextWordEnd(int index)
    {
        while (index < Text.Length && char.IsWhiteSpace(Text[index])) index++;
        while (index < Text.Length && !char.IsWhiteSpace(Text[index])) index++;
        return index;
    }
}

using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A single-line text field. A click focuses it and places the caret; while focused it takes typed
/// text and editing keys; Enter, Escape or a click elsewhere ends the edit. Digits-only fields drop
/// every other character, password fields show dots and refuse copy and cut, read-only fields can be
/// selected and copied but not changed, and a character limit caps typing and pasting.
/// OnValueChanged runs on every change of the text, by the user or by code; OnEndEdit when focus leaves.
/// </summary>
public sealed partial class UiInputField : UiSelectable
{
    public const char PasswordDot = '\u2022';

    private readonly TextEditBuffer _buffer = new();
    private float _fontSize = UiTheme.BodySize;
    private bool _submitting;
    private bool _focusedBySubmit;

    public UiInputField()
    {
        OnValueChanged = new UiEvent<string>(this, nameof(OnValueChanged));
        OnEndEdit = new UiEvent<string>(this, nameof(OnEndEdit));
        OnSubmit = new UiEvent<string>(this, nameof(OnSubmit));
    }

    public UiEvent<string> OnValueChanged { get; }

    /// <summary>Runs with the text when the field loses focus (Enter, Escape, Tab, a click elsewhere, hiding it).</summary>
    public UiEvent<string> OnEndEdit { get; }

    /// <summary>Runs with the text when Enter is pressed, before the edit ends.</summary>
    public UiEvent<string> OnSubmit { get; }

    public string Text
    {
        get => _buffer.Text;
        set => SetText(value, notify: true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, notify: false);

    public string Placeholder { get; set; } = "";

    public InputContentType ContentType { get; set; } = InputContentType.Standard;

    public bool ReadOnly { get; set; }

    /// <summary>For a digits-only field: what Up adds to the number and Down takes off it (never below 0); 0 leaves Up and Down to the caret.</summary>
    public int ArrowStep { get; set; }

    /// <summary>Most characters the user may bring in by typing or pasting; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Reference pixels.</summary>
    public float FontSize { get => _fontSize; set => _fontSize = Math.Max(1f, value); }

    public UiFont Font { get; set; } = UiFont.Default;
    public bool Bold { get; set; }
    public UiColor TextColor { get; set; } = UiTheme.Text;
    public UiColor PlaceholderColor { get; set; } = UiTheme.Placeholder;
    public UiColor SelectionColor { get; set; } = UiTheme.Selection;
    public UiColor CaretColor { get; set; } = UiTheme.Text;

    /// <summary>Drawn around the field while it has focus, so keyboard focus is visible; null for none.</summary>
    public UiColor? FocusOutlineColor { get; set; } = UiTheme.Accent;

    /// <summary>Space between the field's edges and its text, in reference pixels.</summary>
    public UiPadding TextPadding { get; set; } = UiPadding.Symmetric(12, 6);

    public bool IsFocused { get; private set; }

    public int CaretPosition => _buffer.Caret;
    public string SelectedText => _buffer.SelectedText;

    /// <summary>What the field shows: the text, or a dot per character in password mode.</summary>
    public string DisplayText => ContentType == InputContentType.Password ? new string(PasswordDot, _buffer.Text.Length) : _buffer.Text;

    /// <summary>The field of a world's interface that has the keyboard, if any.</summary>
    public static UiInputField? Focused(World world) => UiRegistry.For(world).FocusedField;

    /// <summary>Gives this field the keyboard, caret at the end; nothing while it is not interactable or not focusable.</summary>
    public void Focus()
    {
        if (!IsInteractable || !Focusable) return;
        if (_submitting) _focusedBySubmit = true;
        UiRegistry.For(World).SetFocus(this);
        _buffer.SetCaret(_buffer.Text.Length);
        RestartCaretBlink();
    }

    /// <summary>Ends the edit if this field has the keyboard.</summary>
    public void Blur()
    {
        var registry = UiRegistry.For(World);
        if (registry.FocusedField == this) registry.SetFocus(null);
    }

    public void Select(int anchor, int caret)
    {
        _buffer.Select(anchor, caret);
        RestartCaretBlink();
    }

    public void SelectAll() => Select(0, _buffer.Text.Length);

    internal void FocusGained() => IsFocused = true;

    internal void FocusLost()
    {
        IsFocused = false;
        _buffer.SetCaret(_buffer.Caret);
        OnEndEdit.Invoke(Text);
    }

    protected internal override void OnDisabled() => Blur();

    /// <summary>Brings in typed or pasted text: only printable characters that the content type allows, up to the limit.</summary>
    internal bool InsertFromUser(string text)
    {
        if (ReadOnly) return false;
        var accepted = Filter(text);
        if (CharacterLimit > 0)
        {
            var room = CharacterLimit - (_buffer.Text.Length - _buffer.SelectionLength);
            if (room <= 0) return false;
            if (accepted.Length > room) accepted = accepted[..room];
        }
        if (accepted.Length == 0) return false;
        return Edit(() => _buffer.Insert(accepted));
    }

    private string Filter(string text)
    {
        var kept = new System.Text.StringBuilder(text.Length);
        foreach (var c in text)
        {
            var ch = c is '\n' or '\r' or '\t' ? ' ' : c;
            if (char.IsControl(ch)) continue;
            if (ContentType == InputContentType.DigitsOnly && ch is < '0' or > '9') continue;
            kept.Append(ch);
        }
        return kept.ToString();
    }

    /// <summary>Applies a change made by the user; listeners hear of it only when the text really changed.</summary>
    private bool Edit(Action change)
    {
        var before = _buffer.Text;
        change();
        RestartCaretBlink();
        if (_buffer.Text == before) return false;
        OnValueChanged.Invoke(_buffer.Text);
        return true;
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (value == _buffer.Text) return;
        _buffer.SetText(value);
        if (notify) OnValueChanged.Invoke(value);
    }
}

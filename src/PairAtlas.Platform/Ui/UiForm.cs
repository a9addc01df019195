using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A form's keyboard rules: when it is shown, or when the screen it is on becomes the one the keyboard works in,
/// its first empty field (else its first field) takes the keyboard; Enter in a field moves on to the next empty
/// field after it and, when none is left, presses the submit button. A submit that cannot be pressed leaves the
/// caret where it was.
/// </summary>
public sealed class UiForm : Behaviour
{
    private readonly List<UiInputField> _fields = new();

    public IReadOnlyList<UiInputField> Fields => _fields;

    public UiButton? Submit { get; set; }

    /// <summary>Adds fields in the order Enter walks them.</summary>
    public void Add(params UiInputField[] fields)
    {
        foreach (var field in fields)
        {
            _fields.Add(field);
            field.OnSubmit.AddListener(_ => Entered(field));
        }
    }

    /// <summary>Gives the keyboard to the first empty usable field, else the first usable one; false when none can take it yet.</summary>
    public bool FocusFirstField()
    {
        var usable = _fields.Where(f => f.IsInteractable && f.Focusable).ToList();
        if ((usable.FirstOrDefault(f => f.Text.Length == 0) ?? usable.FirstOrDefault()) is not { } first) return false;
        first.Focus();
        UiRegistry.For(World).FocusVisible = true;
        return true;
    }

    protected internal override void OnEnabled() => UiRegistry.For(World).PendingForm = this;

    private void Entered(UiInputField field)
    {
        var after = _fields.Skip(_fields.IndexOf(field) + 1).FirstOrDefault(f => f.IsInteractable && f.Focusable && f.Text.Length == 0);
        if (after is not null)
        {
            after.Focus();
            return;
        }
        if (Submit is { IsInteractable: true } submit)
        {
            submit.Click();
            return;
        }
        field.Focus();
    }
}

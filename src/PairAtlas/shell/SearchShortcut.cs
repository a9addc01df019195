using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Takes the user to the dictionary's search: the top bar's search pill, Ctrl+F, or "/" typed while no
/// text field has the keyboard open the dictionary and put the caret in its search field with the
/// text selected, so typing starts a new search and the arrows keep the old one.
/// </summary>
public sealed class SearchShortcut : Behaviour
{
    public DictionaryVisibility? Dictionary;
    public UiInputField? Field;

    /// <summary>While this control cannot be used (another screen covers the main view), the keys do nothing.</summary>
    public UiSelectable? Pill;

    public void FocusSearch()
    {
        if (Field is null) return;
        Dictionary?.ShowDictionary();
        Field.Focus();
        Field.SelectAll();
    }

    protected override void OnUpdate()
    {
        if (Pill is { IsInteractable: false }) return;
        var input = World.Input;
        var controlF = input.IsKeyHeld(Key.Control) && input.IsKeyDown(Key.F);
        var slash = input.TypedText.Contains('/') && UiInputField.Focused(World) is null;
        if (controlF || slash) FocusSearch();
    }
}

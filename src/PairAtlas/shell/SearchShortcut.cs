using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Shell;

/// <summary>
/// Takes the user to the dictionary's search: Ctrl+F, or "/" typed while no text field has the keyboard,
/// opens the dictionary and puts the caret in its search field with the text selected, so typing starts a
/// new search and the arrows keep the old one. The top bar's search pill opens the quick find.
/// </summary>
public sealed class SearchShortcut : Behaviour
{
    public DictionaryVisibility? Dictionary;
    public UiInputField? Field;

    public void FocusSearch()
    {
        if (Field is null) return;
        Dictionary?.ShowDictionary();
        Field.Focus();
        Field.SelectAll();
    }

    protected override void OnUpdate()
    {
        // Only on the main view: under a screen or the open drawer the keys do nothing.
        if (AppState.Of(World).ViewCovered) return;
        var input = World.Input;
        var controlF = input.IsKeyHeld(Key.Control) && input.IsKeyDown(Key.F);
        var slash = input.TypedText.Contains('/') && UiInputField.Focused(World) is null;
        if (controlF || slash) FocusSearch();
    }
}

using PairAtlas.Core;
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

using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>The dictionary panel's open and close buttons.</summary>
public sealed class DictionaryVisibility : Behaviour
{
    public SceneObject? SPDropdown;
    public AnimatorAssembly? Hub;

    /// <summary>Opens the dictionary and closes the first open menu, the drawer looked at first.</summary>
    public void ShowDictionary()
    {
        UniversalClass.Of(World).IsDictionaryEnabled = true;
        SPDropdown?.SetActive(false);
        Hub?.EnableDictionary();
        if (EventManager.EvntManager(World) is not { } events) return;
        if (events.NavBool) events.EnableNavigationdrawer();
        else if (events.SlideBool) events.SlideMenuFunction();
        else if (events.showMenu) events.ExpandMenu();
    }

    public void HideDictionary() => Hub?.DisableDictionaryAnimation();
}

using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Shell;

/// <summary>The dictionary panel's open and close buttons.</summary>
public sealed class DictionaryVisibility : Behaviour
{
    public SceneObject? SPDropdown;
    public AnimatorAssembly? Hub;

    public void ShowDictionary()
    {
        UniversalClass.IsDictionaryEnabled = true;
        SPDropdown?.SetActive(false);
        Hub?.EnableDictionary();
    }

    public void HideDictionary() => Hub?.DisableDictionaryAnimation();
}

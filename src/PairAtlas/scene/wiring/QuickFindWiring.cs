using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// The "Go to point" box: its component on an object of its own (always shown, so Ctrl+K is heard), the top bar's
/// search pill that opens it, and the shade and close button that close it.
/// </summary>
public static class QuickFindWiring
{
    public const string ObjectName = "QuickFind";

    public static QuickFind Wire(World world, InterfaceRefs ui, LoadScanPoints loader)
    {
        var refs = ui.QuickFind;
        var find = world.CreateObject(ObjectName).AddComponent<QuickFind>();
        find.Loader = loader;
        find.Dictionary = ui.Dictionary.DictionaryPanel.GetComponent<DictionaryVisibility>();
        find.Panel = refs.QuickFindPanel;
        find.Field = refs.QuickFindField;
        find.Rows.AddRange(refs.QuickFindRows);
        find.Hint = refs.QuickFindHint.Owner;
        find.NoMatch = refs.QuickFindNoMatch;
        find.NoMatchCaption = refs.QuickFindNoMatchCaption;
        find.InPairCaption = refs.QuickFindInPairCaption;
        find.RowTint = refs.RowTint;
        find.SelectedTint = refs.SelectedTint;
        ui.TopBar.SearchButton.OnClick.AddListener(find.Open);
        refs.QuickFindShade.OnClick.AddListener(find.Close);
        refs.QuickFindCloseButton.OnClick.AddListener(find.Close);
        return find;
    }
}

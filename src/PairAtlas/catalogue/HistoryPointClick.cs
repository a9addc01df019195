using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// A history slot: a tap puts the slot's search text into the search field. With <see cref="ShownName"/> set,
/// the search text is the name the slot shows, and the tap leaves the history view so the results are seen.
/// </summary>
public sealed class HistoryPointClick : Behaviour
{
    public UiInputField? SearchT;
    public string check = "";

    /// <summary>The slot's own label; when set, <see cref="check"/> follows what it shows.</summary>
    public TextLabel? ShownName;

    /// <summary>The history's owner, whose view a tap on a named slot switches back to the lists.</summary>
    public LoadScanPoints? Loader;

    protected override void OnStart() => GetComponent<UiButton>()?.OnClick.AddListener(ScanPointClick);

    public void ScanPointClick()
    {
        if (ShownName is not null)
        {
            // A slot not yet written has nothing to look for; the search stays as it is.
            check = ShownName.Text.Trim();
            if (check.Length == 0) return;
            if (Loader is { HistoryBool: true }) Loader.HistoryButton();
        }
        if (SearchT is not null) SearchT.Text = check;
    }
}

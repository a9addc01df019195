using PairAtlas.Platform;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>A history slot: a tap puts the slot's configured search text into the search field.</summary>
public sealed class HistoryPointClick : Behaviour
{
    public UiInputField? SearchT;
    public string check = "";

    protected override void OnStart() => GetComponent<UiButton>()?.OnClick.AddListener(ScanPointClick);

    public void ScanPointClick()
    {
        if (SearchT is not null) SearchT.Text = check;
    }
}

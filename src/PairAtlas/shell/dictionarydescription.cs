using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>The description and history views of the dictionary panel.</summary>
public sealed class dictionarydescription : Behaviour
{
    public SceneObject? descPanel;
    public SceneObject? descPanelBtn;
    public SceneObject? HistoryPanel;
    public SceneObject? DictionaryText;
    public SceneObject? historyText;

    /// <summary>The description entries; going back empties it.</summary>
    public SceneObject? panel;

    protected override void OnStart() => ShowDescription(false);

    public void DescriptionTog() => ShowDescription(true);

    /// <summary>
    /// Back to the lists: the history view closes and the description entries are removed. The history
    /// slots live in their own panel and stay, so the history still shows the next time it is opened.
    /// </summary>
    public void backDictionaryBtn()
    {
        HistoryPanel?.SetActive(false);
        DictionaryText?.SetActive(true);
        historyText?.SetActive(false);
        if (panel is null) return;
        var entries = panel.Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToArray();
        foreach (var entry in entries) World.Destroy(entry);
        if (entries.Length > 0) ShowDescription(false);
    }

    private void ShowDescription(bool shown)
    {
        descPanel?.SetActive(shown);
        descPanelBtn?.SetActive(shown);
    }
}

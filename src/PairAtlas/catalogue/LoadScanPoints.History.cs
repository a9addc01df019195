using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const string HistoryKey = "History";
    private const string HistoryIndent = "    ";

    /// <summary>The slot written next, and the text last written into a slot.</summary>
    public int j;
    public string? Testing;

    public SceneObject? HistoryPanel;
    public SceneObject? HistoryHeading;
    public SceneObject? DictionaryHeading;

    /// <summary>
    /// The labels under the history container, collected afresh at every update. Hidden ones count too:
    /// entries are chosen while the dictionary, not the history, is in view.
    /// </summary>
    public List<TextLabel> HistoryCount = new();
    public bool HistoryBool;

    /// <summary>
    /// Writes the name last chosen from the lists into the next slot. An immediate repeat, or a choice
    /// after the last slot, writes nothing and sends the next write back to the first slot. Either way the
    /// history is kept for the next run.
    /// </summary>
    public void HistoryDisplay()
    {
        if (HistoryParent is null) return;
        HistoryCount = SlotLabels();
        var text = HistoryIndent + Prefs.GetString(HistoryKey);
        if (j < HistoryParent.Transform.ChildCount && Testing != text)
        {
            if (j >= HistoryCount.Count)
                throw new InvalidOperationException($"History slot {j} has no label under '{HistoryParent.Path}'.");
            HistoryCount[j].Text = text;
            Testing = text;
            j++;
        }
        else
        {
            j = 0;
        }
        SaveHistory();
    }

    /// <summary>Switches the dictionary panel between its lists and the history.</summary>
    public void HistoryButton()
    {
        HistoryBool = !HistoryBool;
        if (HistoryBool)
        {
            HistoryPanel?.SetActive(true);
            HistoryHeading?.SetActive(true);
            DictionaryHeading?.SetActive(false);
            DescriptionPanelBtn?.SetActive(false);
        }
        else
        {
            HistoryPanel?.SetActive(false);
            HistoryHeading?.SetActive(false);
            DictionaryHeading?.SetActive(true);
            if (DescriptionPanel is { ActiveInHierarchy: true } && UniversalClass.Of(World).IsDictionaryEnabled)
                DescriptionPanelBtn?.SetActive(true);
        }
    }
}

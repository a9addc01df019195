using PairAtlas.Core;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    /// <summary>The app's own key for the slots between runs; "History" keeps only the last pick.</summary>
    public const string HistorySlotsKey = "PairAtlas.HistorySlots";

    private List<TextLabel> SlotLabels() =>
        HistoryParent?.GetComponentsInChildren<TextLabel>(includeInactive: true).ToList() ?? [];

    /// <summary>Keeps the slots' names, the next slot and the text last written, so a restart goes on where this run left off.</summary>
    private void SaveHistory()
    {
        var saved = new SavedHistory { Slots = SlotLabels().Select(l => l.Text.Trim()).ToList(), Next = j, Last = Testing };
        Prefs.SetString(HistorySlotsKey, JsonMapper.ToJson(saved));
    }

    /// <summary>Puts back the slots of an earlier run; a stored text that does not decode is logged and leaves the scene's slots.</summary>
    private void RestoreHistory()
    {
        if (HistoryParent is null || !Prefs.HasKey(HistorySlotsKey)) return;
        var saved = JsonAnswer.Read<SavedHistory>(Prefs.GetString(HistorySlotsKey), World.Log, "The saved history");
        if (saved?.Slots is not { } names)
        {
            if (saved is not null) World.Log.Warning("The saved history has no slots; the history starts empty.");
            return;
        }
        var labels = SlotLabels();
        for (var k = 0; k < Math.Min(labels.Count, names.Count); k++)
            if (!string.IsNullOrWhiteSpace(names[k])) labels[k].Text = HistoryIndent + names[k].Trim();
        j = Math.Clamp(saved.Next, 0, HistoryParent.Transform.ChildCount);
        Testing = saved.Last;
    }
}

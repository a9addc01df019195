using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

/// <summary>
/// A dictionary list entry: a press records the scan point for the history and shows its description with all
/// its pairs, whose titles then lead to the point on the body.
/// </summary>
public sealed class ScanPointsEventListener : Behaviour
{
    public ScanPoint? SPoint;

    /// <summary>The pair index's own list for the point's code, or a new empty list when the code is absent.</summary>
    public List<CorrespondingPair> CPoints = new();

    /// <summary>The description panel and its entries; the list that made this entry hands it over.</summary>
    public MarkerKit? Kit { get; internal set; }

    public SceneObject? DescriptionPanel => Kit?.DescriptionPanel;
    public SceneObject? DescriptionPanelBtn => Kit?.DescriptionPanelBtn;
    public Template? ScanPointDesPref => Kit?.ScanPointDesPref;
    public Template? CorrespondingPairDesPref => Kit?.CorrespondingPairDesPref;

    /// <summary>Made pressable again when a title closes the dictionary.</summary>
    public UiButton? ResetButton => Kit?.ResetButton;

    /// <summary>The description panel's first child, which holds the entries.</summary>
    public Transform? IDescriptionPanelChild => DescriptionPanel is { Transform.ChildCount: > 0 } panel ? panel.Transform.GetChild(0) : null;

    private LoadScanPoints? _loader;

    protected override void OnCreate()
    {
        _loader = LoadScanPoints.instance(World);
        if (GetComponent<UiButton>() is { } button) button.OnClick.AddListener(ScanPointTouchEvent);
    }

    public void ScanPointTouchEvent()
    {
        DescriptionPanel?.SetActive(true);
        DescriptionPanelBtn?.SetActive(true);
        World.Preferences.SetString(LoadScanPoints.HistoryKey, SPoint?.Name ?? "");
        _loader?.HistoryDisplay();
        if (SPoint is null || IDescriptionPanelChild is null || ScanPointDesPref is null || CorrespondingPairDesPref is null)
        {
            World.Log.Warning($"List entry '{Name}' has no scan point or no description panel to fill.");
            return;
        }

        DescriptionEntries.Clear(IDescriptionPanelChild);
        DescriptionEntries.AddScanPoint(ScanPointDesPref, IDescriptionPanelChild, SPoint.Name, SPoint.Code, SPoint.Location,
            closedictionary, () => _loader?.point?.cpointDisablingReset());
        foreach (var pair in CPoints)
        {
            DescriptionEntries.AddPair(CorrespondingPairDesPref, IDescriptionPanelChild, pair,
                closedictionary, () => _loader?.point?.cpointEnablingD());
            World.Log.Info(pair.AutherName ?? "");
        }
    }

    /// <summary>Leaves the dictionary for the body, with the reset button usable again.</summary>
    public void closedictionary()
    {
        AnimatorAssembly.AnimatorController(World)?.DisableDictionaryAnimation();
        if (ResetButton is not null) ResetButton.Interactable = true;
    }
}

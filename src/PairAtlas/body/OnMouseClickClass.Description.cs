using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Body;

public sealed partial class OnMouseClickClass
{
    public SceneObject? DescriptionPanelButton => Kit?.DescriptionPanelBtn;
    public SceneObject? DescriptionPanel => Kit?.DescriptionPanel;
    public SceneObject? DescriptionPanelChild => Kit?.DescriptionPanelChild;
    public SceneObject? DescriptionPanelBtn => Kit?.DescriptionPanelBtn;
    public Template? ScanPointDesPref => Kit?.ScanPointDesPref;
    public Template? CorrespondingPairDesPref => Kit?.CorrespondingPairDesPref;

    /// <summary>The pairs last shown in the description panel.</summary>
    public List<CorrespondingPair> CPoints = new();

    public Transform? IDescriptionPanelChild;

    /// <summary>Opens the dictionary on this point's description: the point, then every pair with all its texts.</summary>
    public void Infopannel()
    {
        if (DescriptionPanelChild.Exists()) DescriptionEntries.Clear(DescriptionPanelChild!.Transform);
        UniversalClass.Of(World).IsDictionaryEnabled = true;
        AnimatorAssembly.AnimatorController(World)?.EnableDictionary();
        DescriptionPanel?.SetActive(true);
        DescriptionPanelButton?.SetActive(true);
        if (PairsOfThisPoint() is not { } pairs) return;
        DescriptionPanelBtn?.SetActive(false);
        if (!DescriptionPanel.Exists() || DescriptionPanel!.Transform.ChildCount == 0 || ScanPointDesPref is null || CorrespondingPairDesPref is null)
        {
            World.Log.Warning($"Marker '{Name}' has no description panel to fill.");
            return;
        }
        IDescriptionPanelChild = DescriptionPanel.Transform.GetChild(0);

        // The titles act as the dictionary's do: the code they look the marker up by, and leaving the dictionary.
        DescriptionEntries.AddScanPoint(ScanPointDesPref, IDescriptionPanelChild, PointName, Name, Identity?.ScanpointLocation,
            closedictionary, () => gendertog.genderToggleObject(World)?.cpointDisablingReset());
        CPoints = pairs;
        foreach (var pair in pairs)
            DescriptionEntries.AddPair(CorrespondingPairDesPref, IDescriptionPanelChild, pair,
                closedictionary, () => gendertog.genderToggleObject(World)?.cpointEnablingD());
    }

    /// <summary>Closes the dictionary panel.</summary>
    public void closedictionary() => AnimatorAssembly.AnimatorController(World)?.DisableDictionaryAnimation();
}

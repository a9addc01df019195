using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

public sealed partial class OnMouseClickClass
{
    public SceneObject? DescriptionPanelButton;
    public SceneObject? DescriptionPanel;
    public SceneObject? DescriptionPanelChild;
    public SceneObject? DescriptionPanelBtn;
    public Template? ScanPointDesPref;
    public Template? CorrespondingPairDesPref;

    /// <summary>The pairs last shown in the description panel.</summary>
    public List<CorrespondingPair> CPoints = new();

    public Transform? IDescriptionPanelChild;

    /// <summary>Opens the dictionary on this point's description: the point, then every pair with all its texts.</summary>
    public void Infopannel()
    {
        if (DescriptionPanelChild.Exists())
            foreach (var child in DescriptionPanelChild!.Transform.Children.ToArray()) World.Destroy(child.Owner);
        UniversalClass.IsDictionaryEnabled = true;
        AnimatorAssembly.AnimatorController?.EnableDictionary();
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

        var point = World.Instantiate(ScanPointDesPref);
        var pointTitle = ChildOf(point, 1);
        SetText(pointTitle?.GetComponentInChildren<TextLabel>(includeInactive: true), PointName);
        SetText(ChildOf(point, 3)?.GetComponentInChildren<TextLabel>(includeInactive: true), Identity?.ScanpointLocation);
        // The titles act as the dictionary's do: the code they look the marker up by, and leaving the dictionary.
        SetText(LabelOn(pointTitle, 1), Name);
        AddTitleActions(pointTitle, () => gendertog.genderToggleObject?.cpointDisablingReset());
        point.Transform.SetParent(IDescriptionPanelChild, keepWorld: false);

        CPoints = pairs;
        foreach (var pair in pairs)
        {
            var entry = World.Instantiate(CorrespondingPairDesPref);
            var pairTitle = ChildOf(entry, 0);
            SetText(pairTitle?.GetComponent<TextLabel>(), pair.Name);
            SetText(LabelOn(pairTitle, 1), pair.Code);
            AddTitleActions(pairTitle, () => gendertog.genderToggleObject?.cpointEnablingD());
            SetText(LabelOn(entry, 2), pair.Location);
            SetText(LabelOn(entry, 4), pair.Description);
            SetText(LabelOn(entry, 6), pair.Germs);
            SetText(LabelOn(entry, 8), pair.AutherName);
            entry.Transform.SetParent(IDescriptionPanelChild, keepWorld: false);
        }
    }

    /// <summary>Closes the dictionary panel.</summary>
    public void closedictionary() => AnimatorAssembly.AnimatorController?.DisableDictionaryAnimation();

    private void AddTitleActions(SceneObject? title, Action hideOtherKind)
    {
        if (title?.GetComponentInChildren<UiButton>(includeInactive: true) is not { } button) return;
        button.OnClick.AddListener(closedictionary);
        button.OnClick.AddListener(hideOtherKind);
    }

    private static SceneObject? ChildOf(SceneObject? obj, int child) =>
        obj is not null && child < obj.Transform.ChildCount ? obj.Transform.GetChild(child).Owner : null;

    private static TextLabel? LabelOn(SceneObject? obj, int child) => ChildOf(obj, child)?.GetComponent<TextLabel>();
}

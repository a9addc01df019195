using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// The entries of the description panel, as a marker's dropdown and a dictionary pick both write them: the scan
/// point, then one entry per pair. Each title carries its code on its child 1 for the title's handler, and two
/// added actions: leave the dictionary, then hide the other kind of marker.
/// </summary>
internal static class DescriptionEntries
{
    /// <summary>Removes the entries of the last description, so a new one never lands below it.</summary>
    public static void Clear(Transform container)
    {
        foreach (var child in container.Children.ToArray()) container.Owner.World.Destroy(child.Owner);
    }

    /// <summary>
    /// Makes room for a point's own description: the last one's entries go, the view is back at its top, and the
    /// history and favourites views that lie over it close, so the description is what the dictionary shows.
    /// </summary>
    public static void StartNew(Transform container, LoadScanPoints? loader)
    {
        Clear(container);
        if (container.Owner.GetComponent<ScrollList>() is { } list) list.ScrollOffset = 0;
        if (loader is null) return;
        if (loader.HistoryBool) loader.HistoryButton();
        loader.World.FindObjectOfType<Favourites>()?.HideView();
    }

    /// <summary>Child 1 is the title (name, code on its child 1), child 3 holds the location.</summary>
    public static void AddScanPoint(Template template, Transform container, string? name, string? code, string? location,
        Action closeDictionary, Action hideOtherKind)
    {
        var point = container.Owner.World.Instantiate(template);
        var title = ChildOf(point, 1);
        SetText(title?.GetComponentInChildren<TextLabel>(includeInactive: true), name);
        SetText(LabelOn(title, 1), code);
        AddTitleActions(title, closeDictionary, hideOtherKind);
        SetText(ChildOf(point, 3)?.GetComponentInChildren<TextLabel>(includeInactive: true), location);
        point.Transform.SetParent(container, keepWorld: false);
    }

    /// <summary>Child 0 is the title (name, code on its child 1); children 2, 4, 6 and 8 hold location, description, germs and author.</summary>
    public static void AddPair(Template template, Transform container, CorrespondingPair pair, Action closeDictionary, Action hideOtherKind)
    {
        var entry = container.Owner.World.Instantiate(template);
        var title = ChildOf(entry, 0);
        SetText(title?.GetComponent<TextLabel>(), pair.Name);
        AddTitleActions(title, closeDictionary, hideOtherKind);
        SetText(LabelOn(title, 1), pair.Code);
        SetText(LabelOn(entry, 2), pair.Location);
        SetText(LabelOn(entry, 4), pair.Description);
        SetText(LabelOn(entry, 6), pair.Germs);
        SetText(LabelOn(entry, 8), pair.AutherName);
        entry.Transform.SetParent(container, keepWorld: false);
    }

    // After the handler the template put on the button, which therefore still sees the dictionary open.
    private static void AddTitleActions(SceneObject? title, Action closeDictionary, Action hideOtherKind)
    {
        if (title?.GetComponentInChildren<UiButton>(includeInactive: true) is not { } button) return;
        button.OnClick.AddListener(closeDictionary);
        button.OnClick.AddListener(hideOtherKind);
    }

    private static SceneObject? ChildOf(SceneObject? obj, int child) =>
        obj is not null && child < obj.Transform.ChildCount ? obj.Transform.GetChild(child).Owner : null;

    private static TextLabel? LabelOn(SceneObject? obj, int child) => ChildOf(obj, child)?.GetComponent<TextLabel>();

    private static void SetText(TextLabel? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>The labels of a list entry by position, as the list templates lay them out, and writing them.</summary>
internal static class EntryLabels
{
    /// <summary>The first label in the object or below it, hidden ones included.</summary>
    public static TextLabel? First(SceneObject obj) => obj.GetComponentInChildren<TextLabel>(includeInactive: true);

    /// <summary>The label on the child at this position, or the first one below it.</summary>
    public static TextLabel? OnChild(SceneObject obj, int child)
    {
        if (child >= obj.Transform.ChildCount) return null;
        var owner = obj.Transform.GetChild(child).Owner;
        return owner.GetComponent<TextLabel>() ?? First(owner);
    }

    /// <summary>An absent text is written as empty.</summary>
    public static void Write(TextLabel? label, string? text)
    {
        if (label is not null) label.Text = text ?? "";
    }
}

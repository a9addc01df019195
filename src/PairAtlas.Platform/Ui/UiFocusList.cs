using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Marks a list, menu or row of controls as one stop of the Tab order: Tab lands on the entry that had the focus
/// last (or the first), and the arrow keys step from entry to entry in reading order, Up and Down in a vertical
/// list, Left and Right in a horizontal one, stopping at either end.
/// </summary>
public sealed class UiFocusList : Behaviour
{
    public bool Horizontal { get; set; }

    /// <summary>The entry the focus was on last, where Tab comes back to.</summary>
    internal UiSelectable? Current { get; set; }
}

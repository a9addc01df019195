/*
 * Appends each focus change in order, true when focus was gained.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Desktop.Tests;

public sealed class FocusRecorder : Behaviour
{
    public List<bool> Changes { get; } = new();

    protected override void OnFocusChanged(bool hasFocus) => Changes.Add(hasFocus);
}

using PairAtlas.Platform.Engine;

namespace PairAtlas.Desktop.Tests;

/// <summary>Counts the pointer events that reach its object's collider.</summary>
public sealed class PointerRecorder : Behaviour
{
    public int Downs { get; private set; }
    public int Clicks { get; private set; }

    protected override void OnPointerDown() => Downs++;

    protected override void OnPointerClick() => Clicks++;
}

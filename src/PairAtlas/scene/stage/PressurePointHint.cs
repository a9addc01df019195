using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>A pressure point of the stage: where it sits on the skin, whether it is red, and where its targets sit.</summary>
internal sealed record PressurePointHint(PressurePointName Text, MarkerHint Point, bool IsRed, IReadOnlyList<(MarkerHint Hint, PressurePointName Text)> Targets)
{
    /// <summary>The point's name with its side's letter, as its object is called.</summary>
    public string Name => Text.ObjectName;
}

using PairAtlas.Body;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>A pressure point of the stage: where it sits on the skin, whether it is red, and where its targets sit.</summary>
internal sealed record PressurePointHint(PressurePointName Text, MarkerHint Point, bool IsRed, IReadOnlyList<(MarkerHint Hint, PressurePointName Text)> Targets)
{
    /// <summary>The point's name with its side's letter, as its object is called.</summary>
    public string Name => Text.ObjectName;
}

/// <summary>What a pressure point is called: its name, code and side.</summary>
internal sealed record PressurePointName(string Name, string Code, PressurePointSide Side)
{
    public string ObjectName => Side switch
    {
        PressurePointSide.Left => Name + " L",
        PressurePointSide.Right => Name + " R",
        _ => Name,
    };

    public PressurePointName Mirrored => this with
    {
        Side = Side switch { PressurePointSide.Left => PressurePointSide.Right, PressurePointSide.Right => PressurePointSide.Left, _ => Side },
    };
}

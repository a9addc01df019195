/*
 * Appends " L" or " R" to Name for a sided point and swaps the side for its mirror; with neither
 * Left nor Right, name and side stay as they are.
 */
using PairAtlas.Body;

namespace PairAtlas.Scene.Stage;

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

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Body;

/// <summary>
/// What a pressure point (or a point shown as worked with one) is called and where it lies. The location and the
/// side's word are interface labels, so they read in the user's language.
/// </summary>
public sealed class PressurePointInfo : Component
{
    public string PointName = "";
    public string Code = "";
    public PressurePointSide Side;

    /// <summary>A point traditionally avoided during pregnancy; drawn in the caution colour.</summary>
    public bool IsCaution;

    public TextLabel? Location;
    public TextLabel? SideCaption;

    /// <summary>The name with its side, such as "Hegu (left)"; a midline point has its name alone.</summary>
    public string DisplayName => Side == PressurePointSide.Midline || SideCaption is not { Text.Length: > 0 } side
        ? PointName
        : $"{PointName} ({side.Text})";

    public string LocationText => Location?.Text ?? "";
}

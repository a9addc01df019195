/*
 * Nine text positions, decoded by arithmetic into the share of spare space left of and above the
 * text.
 */
namespace PairAtlas.Platform.Ui;

public enum TextAlignment
{
    /// <summary>
    /// Numbered row by row: BottomCenter is 7, so 7 % 3 = 1 gives 0.5 across and 7 / 3 = 2 gives 1
    /// down.
    /// </summary>
    TopLeft,
    TopCenter,
    TopRight,
    MiddleLeft,
    MiddleCenter,
    MiddleRight,
    BottomLeft,
    BottomCenter,
    BottomRight,
}

internal static class TextAlignmentExtensions
{
    /// <summary>0 left, 0.5 centre, 1 right.</summary>
    public static float Horizontal(this TextAlignment alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>0 top, 0.5 middle, 1 bottom.</summary>
    public static float Vertical(this TextAlignment alignment) => (int)alignment / 3 * 0.5f;
}

/*
 * Holds four edge insets, which layout sums per axis to size content and Apply scales to window
 * pixels.
 */
namespace PairAtlas.Platform.Ui;

/// <summary>Space inside an element's edges, in reference pixels.</summary>
public readonly record struct UiPadding(float Left, float Top, float Right, float Bottom)
{
    public static UiPadding All(float pixels) => new(pixels, pixels, pixels, pixels);

    public static UiPadding Symmetric(float horizontal, float vertical) => new(horizontal, vertical, horizontal, vertical);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;

    /// <summary>
    /// At scale 1.5, Symmetric(12, 6) takes 18 pixels off each side and 9 off top and bottom.
    /// </summary>
    internal ScreenRect Apply(ScreenRect rect, float scale) => rect.Inset(Left * scale, Top * scale, Right * scale, Bottom * scale);
}

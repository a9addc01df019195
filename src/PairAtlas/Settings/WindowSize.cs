/*
 * Turns text into a window size and back: TryParse splits the text at its x and has TryParseSide
 * check each half, so a caller gets either two valid sides or the default value with false.
 */
using System.Globalization;

namespace PairAtlas.Settings;

/// <summary>A window size in pixels, written "1280x720".</summary>
public readonly record struct WindowSize(int WidthPixels, int HeightPixels)
{
    public const int MaxPixels = 16384;

    public static bool TryParse(string? text, out WindowSize size)
    {
        size = default;
        var parts = text?.Trim().Split('x', 'X');
        if (parts is not { Length: 2 }) return false;
        if (!TryParseSide(parts[0], out var width) || !TryParseSide(parts[1], out var height)) return false;
        size = new WindowSize(width, height);
        return true;
    }

    /// <summary>
    /// NumberStyles.None admits digits only, so "1280 x720" and "-5x720" fail, as do "0x720" and a
    /// number too large for int.
    /// </summary>
    private static bool TryParseSide(string text, out int pixels) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out pixels) && pixels is > 0 and <= MaxPixels;

    public override string ToString() => $"{WidthPixels}x{HeightPixels}";
}

/*
 * Passes a colour's four byte channels to Raylib in RGBA order.
 */
using PairAtlas.Platform.Ui;
using Raylib_cs;

namespace PairAtlas.Desktop.Ui;

internal static class UiColorExtensions
{
    public static Color ToRaylib(this UiColor color) => new(color.RedByte, color.GreenByte, color.BlueByte, color.AlphaByte);
}

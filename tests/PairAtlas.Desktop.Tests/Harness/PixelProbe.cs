using System.Numerics;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Desktop.Tests;

/// <summary>Reads a captured frame at the places a camera puts world points.</summary>
internal sealed class PixelProbe(ScreenPixels pixels, Camera camera)
{
    public ScreenPixels Pixels { get; } = pixels;

    /// <summary>Window pixel (from the top) of a world point.</summary>
    public (int X, int Y) PixelOf(Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return ((int)MathF.Round(screen.X), (int)MathF.Round(Pixels.Height - screen.Y));
    }

    public (byte R, byte G, byte B) ColourAt(Vector3 world)
    {
        var (x, y) = PixelOf(world);
        return Pixels.At(x, y);
    }

    public static float Luminance((byte R, byte G, byte B) c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    /// <summary>Luminance of every pixel in a square around a window pixel.</summary>
    public List<float> LuminanceAround(int x, int y, int halfSize)
    {
        var values = new List<float>();
        for (var dy = -halfSize; dy <= halfSize; dy++)
            for (var dx = -halfSize; dx <= halfSize; dx++)
                values.Add(Luminance(Pixels.At(x + dx, y + dy)));
        return values;
    }

    /// <summary>Number of pixels along a row from the left edge that differ clearly from the row's first pixel.</summary>
    public int WidthOfShapeInRow(int y)
    {
        var background = Pixels.At(0, y);
        var count = 0;
        for (var x = 0; x < Pixels.Width; x++)
        {
            var c = Pixels.At(x, y);
            if (Math.Abs(c.R - background.R) + Math.Abs(c.G - background.G) + Math.Abs(c.B - background.B) > 30) count++;
        }
        return count;
    }

    /// <summary>Pixels inside a window rectangle whose colour differs clearly between two frames.</summary>
    public static int ChangedPixels(ScreenPixels a, ScreenPixels b, PairAtlas.Platform.Ui.ScreenRect area)
    {
        var changed = 0;
        for (var y = Math.Max(0, (int)area.Top); y < Math.Min(a.Height, (int)area.Bottom); y++)
            for (var x = Math.Max(0, (int)area.Left); x < Math.Min(a.Width, (int)area.Right); x++)
            {
                var p = a.At(x, y);
                var q = b.At(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 40) changed++;
            }
        return changed;
    }

    public static float StandardDeviation(IReadOnlyCollection<float> values)
    {
        var mean = values.Average();
        return MathF.Sqrt(values.Sum(v => (v - mean) * (v - mean)) / values.Count);
    }
}

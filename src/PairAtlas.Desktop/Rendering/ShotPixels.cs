namespace PairAtlas.Desktop;

/// <summary>A texture's pixels as a picture: turned right side up and averaged down from the size it was drawn at.</summary>
internal static class ShotPixels
{
    /// <summary>
    /// RGBA rows from the top, each pixel the mean of a factor-by-factor block of the source, whose rows run
    /// from the bottom as OpenGL keeps a texture. Opaque, whatever the source's alpha.
    /// </summary>
    public static byte[] Reduce(ReadOnlySpan<byte> bottomUp, int width, int height, int factor)
    {
        var (outWidth, outHeight) = (width / factor, height / factor);
        var result = new byte[outWidth * outHeight * 4];
        var block = factor * factor;
        for (var y = 0; y < outHeight; y++)
            for (var x = 0; x < outWidth; x++)
            {
                int r = 0, g = 0, b = 0;
                for (var dy = 0; dy < factor; dy++)
                    for (var dx = 0; dx < factor; dx++)
                    {
                        var sourceRow = height - 1 - (y * factor + dy);
                        var at = (sourceRow * width + x * factor + dx) * 4;
                        r += bottomUp[at];
                        g += bottomUp[at + 1];
                        b += bottomUp[at + 2];
                    }
                var to = (y * outWidth + x) * 4;
                result[to] = (byte)(r / block);
                result[to + 1] = (byte)(g / block);
                result[to + 2] = (byte)(b / block);
                result[to + 3] = 0xFF;
            }
        return result;
    }
}

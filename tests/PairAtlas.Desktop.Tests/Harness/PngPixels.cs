/*
 * Loads an image file through Raylib and copies it into a managed ScreenPixels, so the result
 * outlives the native image.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PairAtlas.Desktop.Tests;

/// <summary>Reads a screenshot the app wrote, for comparing runs pixel by pixel.</summary>
internal static class PngPixels
{
    public static unsafe ScreenPixels Load(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            // Forces four bytes a pixel whatever the file holds, which the buffer size and the
            // copy depend on.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            return new ScreenPixels(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

/*
 * Turns an image file into a ScreenPixels through Raylib's loader, and fails the running test when
 * the file gives no image.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace PairAtlas.Desktop.Tests;

/// <summary>Reads a screenshot the app wrote back into pixels; needs no window.</summary>
internal static class PngFile
{
    public static unsafe ScreenPixels Read(string path)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} could not be read as an image");
            // The copy below relies on this format: four bytes a pixel, so a 2 by 3 image fills 24
            // bytes.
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

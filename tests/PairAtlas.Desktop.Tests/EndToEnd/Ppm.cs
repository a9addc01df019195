/*
 * Reads a P6 picture into memory and measures how much of it passes a colour test. Read takes the
 * header word by word and then slices out the pixel bytes, three for each pixel, which ShareWhere
 * walks.
 */
using System.Text;

namespace PairAtlas.Desktop.Tests;

/// <summary>A binary PPM picture (P6, 8 bits), as poppler's pdfimages writes a colour image.</summary>
internal sealed class Ppm(int width, int height, byte[] rgb)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>The share of the pixels that pass the test.</summary>
    public double ShareWhere(Func<(int R, int G, int B), bool> test)
    {
        var count = 0;
        for (var i = 0; i + 2 < rgb.Length; i += 3)
            if (test((rgb[i], rgb[i + 1], rgb[i + 2]))) count++;
        return (double)count / (Width * Height);
    }

    public static Ppm Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        var at = 0;
        string Next()
        {
            while (char.IsWhiteSpace((char)bytes[at])) at++;
            var start = at;
            while (!char.IsWhiteSpace((char)bytes[at])) at++;
            return Encoding.ASCII.GetString(bytes, start, at - start);
        }
        if (Next() != "P6") throw new InvalidDataException($"{path} is no binary PPM.");
        var width = int.Parse(Next());
        var height = int.Parse(Next());
        if (Next() != "255") throw new InvalidDataException($"{path} is not 8 bits a channel.");
        // Exactly one whitespace byte ends the header. Skipping more could swallow a first pixel
        // byte that happens to be 10 or 32. A 2 by 2 picture then takes the next 12 bytes.
        at++;
        return new Ppm(width, height, bytes[at..(at + width * height * 3)]);
    }
}

/*
 * Decodes a PNG held in memory into a flat RGBA array that At indexes by pixel. Read walks the
 * chunks, taking the size from IHDR and gathering IDAT data, then inflates that data and strips
 * the filter byte from each row. Checksums, bit depth and colour type are not checked.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace PairAtlas.TestSupport;

/// <summary>Reads back the 8-bit RGBA PNGs the engine writes (every row unfiltered), to look at their pixels.</summary>
public sealed class PngPixels
{
    private readonly byte[] _rgba;

    private PngPixels(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>Pixel at x from the left and y from the top.</summary>
    public (byte R, byte G, byte B) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (_rgba[i], _rgba[i + 1], _rgba[i + 2]);
    }

    public static PngPixels Read(byte[] png)
    {
        int width = 0, height = 0;
        // IDAT chunks together form one zlib stream, so they are joined before inflating.
        using var data = new MemoryStream();
        // Chunks start after the 8-byte PNG signature.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            var type = Encoding.ASCII.GetString(png, at + 4, 4);
            var body = png.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
            }
            else if (type == "IDAT") data.Write(body);
            // Length, type and checksum take 4 bytes each around the body.
            at += 12 + length;
        }
        data.Position = 0;
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(data, CompressionMode.Decompress)) zlib.CopyTo(inflated);
        var rows = inflated.ToArray();
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            // Each row is a filter byte plus width * 4 pixel bytes: at width 2, row 1 has its
            // filter at 9 and its pixels from 10, copied to offset 8.
            if (rows[y * (width * 4 + 1)] != 0) throw new NotSupportedException("Only unfiltered rows are read.");
            Array.Copy(rows, y * (width * 4 + 1) + 1, rgba, y * width * 4, width * 4);
        }
        return new PngPixels(width, height, rgba);
    }
}

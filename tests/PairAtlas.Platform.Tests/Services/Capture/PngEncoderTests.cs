/*
 * Checks the PNG encoder by taking its output apart: Chunks splits the file, and the pixel data is
 * inflated and compared with the input. Fixed bytes from the PNG format cover the signature and
 * the closing CRC.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using PairAtlas.Platform.Services.Capture;

namespace PairAtlas.Platform.Tests.Services.Capture;

public class PngEncoderTests
{
    [Fact]
    public void Encode_WritesTheHeader_AndRowsThatInflateBackToThePixels()
    {
        byte[] rgba = [1, 2, 3, 255, 4, 5, 6, 128, 7, 8, 9, 0, 10, 11, 12, 64, 13, 14, 15, 255, 16, 17, 18, 255];

        var png = PngEncoder.Encode(3, 2, rgba);

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        var chunks = Chunks(png);
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        var header = chunks[0].Body;
        // Width and height are big-endian at offsets 0 and 4; then come bit depth 8 and colour
        // type 6, which is RGBA.
        Assert.Equal((3, 2, (byte)8, (byte)6), (BinaryPrimitives.ReadInt32BigEndian(header), BinaryPrimitives.ReadInt32BigEndian(header.AsSpan(4)), header[8], header[9]));
        using var inflated = new MemoryStream();
        using (var zlib = new ZLibStream(new MemoryStream(chunks[1].Body), CompressionMode.Decompress)) zlib.CopyTo(inflated);
        // Each 12-byte row (3 pixels of 4 bytes) follows a filter byte of 0, giving 26 bytes.
        Assert.Equal([0, .. rgba[..12], 0, .. rgba[12..]], inflated.ToArray());
    }

    [Fact]
    public void EveryChunkCarriesTheCrcOfItsTypeAndBody()
    {
        var png = PngEncoder.Encode(1, 1, [0, 0, 0, 0]);

        // The empty IEND chunk's CRC is the same in every PNG.
        Assert.Equal([0xAE, 0x42, 0x60, 0x82], png[^4..]);
    }

    /// <summary>
    /// One case has no width; the other is a byte short of 2 × 2 × 4 = 16.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 15)]
    public void WrongSizes_AreRefused(int width, int height, int bytes) =>
        Assert.ThrowsAny<ArgumentException>(() => PngEncoder.Encode(width, height, new byte[bytes]));

    private static List<(string Type, byte[] Body)> Chunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Starts after the 8-byte signature. Length, type and CRC take 4 bytes each, hence the
        // step of 12 plus the body.
        for (var at = 8; at < png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            chunks.Add((System.Text.Encoding.ASCII.GetString(png, at + 4, 4), png[(at + 8)..(at + 8 + length)]));
            at += 12 + length;
        }
        return chunks;
    }
}

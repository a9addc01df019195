using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// A seed is a stable hash of the files a kind of content is made from, folded into a positive 32-bit
/// integer: it changes whenever one of those files changes, and never reads as 0 ("nothing stored").
/// </summary>
public static class SeedCalculator
{
    public static int Of(IEnumerable<(string Name, byte[] Bytes)> files)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[8];
        foreach (var (name, bytes) in files)
        {
            var nameBytes = Encoding.UTF8.GetBytes(name);
            BinaryPrimitives.WriteInt64LittleEndian(length, nameBytes.Length);
            hash.AppendData(length);
            hash.AppendData(nameBytes);
            BinaryPrimitives.WriteInt64LittleEndian(length, bytes.Length);
            hash.AppendData(length);
            hash.AppendData(bytes);
        }
        var folded = BinaryPrimitives.ReadInt32LittleEndian(hash.GetHashAndReset()) & int.MaxValue;
        return folded == 0 ? 1 : folded;
    }
}

using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// A seed is a stable hash of named parts, folded into a positive 32-bit integer: it changes whenever one of
/// those parts changes, and never reads as 0 ("nothing stored").
/// </summary>
public static class SeedCalculator
{
    public static int Of(IEnumerable<(string Name, byte[] Bytes)> parts)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        Span<byte> length = stackalloc byte[8];
        foreach (var (name, bytes) in parts)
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

using System.Numerics;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Keeps generated body meshes as binary files in a folder, one per figure ("body-male-v2.bin"). A file
/// holds positions, normals, vertex colours and indices, and carries the format version, the fingerprint of the generator parameters it was built with and a
/// SHA-256 of its contents; one that is damaged or was built with other parameters is not used.
/// </summary>
public sealed class BodyMeshCache(string folder, DebugLog log)
{
    public const int FormatVersion = 2;
    private static ReadOnlySpan<byte> Magic => "PABM"u8;
    private const int FingerprintLength = 32;
    private const int HeaderLength = 4 + 4 + FingerprintLength + 4 + 4;
    private const int ChecksumLength = 32;
    private const string StaleReason = "built with other parameters";

    public string Folder { get; } = folder;

    public string PathFor(Gender gender) => PathFor(BodyMeshGenerator.MeshName(gender));

    public string PathFor(string meshName) => Path.Combine(Folder, $"{meshName}-v{FormatVersion}.bin");

    /// <summary>The cached mesh, or null when there is none, it is damaged or it was built with other parameters.</summary>
    public Mesh? TryLoad(Gender gender, byte[] fingerprint) => TryLoad(BodyMeshGenerator.MeshName(gender), fingerprint);

    /// <summary>The cached mesh of that name (a figure's full or lighter mesh); null as for a figure.</summary>
    public Mesh? TryLoad(string meshName, byte[] fingerprint)
    {
        var path = PathFor(meshName);
        if (!File.Exists(path)) return null;
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Body mesh cache {path} could not be read ({e.Message}); rebuilding the mesh.");
            return null;
        }
        var problem = Check(data, fingerprint, out var mesh, meshName);
        if (problem is null) return mesh;
        if (problem == StaleReason) log.Info($"Body mesh cache {path} was built with other parameters; rebuilding the mesh.");
        else log.Warning($"Body mesh cache {path} is damaged ({problem}); rebuilding the mesh.");
        return null;
    }

    /// <summary>Writes the mesh through a temporary file, so a crash never leaves half a file behind.</summary>
    public void Save(Gender gender, byte[] fingerprint, Mesh mesh) => Save(BodyMeshGenerator.MeshName(gender), fingerprint, mesh);

    public void Save(string meshName, byte[] fingerprint, Mesh mesh)
    {
        var path = PathFor(meshName);
        var temporary = path + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            var data = Encode(fingerprint, mesh);
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(data);
                stream.Flush(flushToDisk: true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warning($"Body mesh cache {path} could not be written ({e.Message}); the mesh is rebuilt on the next start.");
            TryDelete(temporary);
        }
    }

    internal static byte[] Encode(byte[] fingerprint, Mesh mesh)
    {
        if (fingerprint.Length != FingerprintLength) throw new ArgumentException("A fingerprint has 32 bytes.", nameof(fingerprint));
        var vertexBytes = mesh.Vertices.Length * 12;
        var colorBytes = mesh.Vertices.Length * 16;
        var indexBytes = mesh.Indices.Length * 4;
        var colors = mesh.Colors?.Length == mesh.Vertices.Length ? mesh.Colors : Enumerable.Repeat(Vector4.One, mesh.Vertices.Length).ToArray();
        var data = new byte[HeaderLength + 2 * vertexBytes + colorBytes + indexBytes + ChecksumLength];
        var span = data.AsSpan();
        Magic.CopyTo(span);
        BitConverter.TryWriteBytes(span[4..], FormatVersion);
        fingerprint.CopyTo(span[8..]);
        BitConverter.TryWriteBytes(span[(8 + FingerprintLength)..], mesh.Vertices.Length);
        BitConverter.TryWriteBytes(span[(12 + FingerprintLength)..], mesh.Indices.Length);
        var at = HeaderLength;
        MemoryMarshal.AsBytes(mesh.Vertices.AsSpan()).CopyTo(span[at..]);
        at += vertexBytes;
        MemoryMarshal.AsBytes(mesh.Normals.AsSpan()).CopyTo(span[at..]);
        at += vertexBytes;
        MemoryMarshal.AsBytes(colors.AsSpan()).CopyTo(span[at..]);
        at += colorBytes;
        MemoryMarshal.AsBytes(mesh.Indices.AsSpan()).CopyTo(span[at..]);
        at += indexBytes;
        SHA256.HashData(span[..at], span[at..]);
        return data;
    }

    /// <summary>Null when the data holds a sound mesh built with the fingerprint, else what is wrong with it.</summary>
    internal static string? Check(byte[] data, byte[] fingerprint, out Mesh? mesh, string name)
    {
        mesh = null;
        var span = data.AsSpan();
        if (data.Length < HeaderLength + ChecksumLength) return "too short";
        if (!span[..4].SequenceEqual(Magic)) return "not a body mesh file";
        var body = span[..^ChecksumLength];
        if (!SHA256.HashData(body).AsSpan().SequenceEqual(span[^ChecksumLength..])) return "checksum mismatch";
        if (BitConverter.ToInt32(span[4..]) != FormatVersion) return $"format {BitConverter.ToInt32(span[4..])}, expected {FormatVersion}";
        if (!span.Slice(8, FingerprintLength).SequenceEqual(fingerprint)) return StaleReason;
        var vertexCount = BitConverter.ToInt32(span[(8 + FingerprintLength)..]);
        var indexCount = BitConverter.ToInt32(span[(12 + FingerprintLength)..]);
        if (vertexCount <= 0 || indexCount <= 0 || indexCount % 3 != 0) return "bad counts";
        if ((long)HeaderLength + 40L * vertexCount + 4L * indexCount + ChecksumLength != data.Length) return "length does not match the counts";
        var at = HeaderLength;
        var vertices = MemoryMarshal.Cast<byte, Vector3>(span.Slice(at, vertexCount * 12)).ToArray();
        at += vertexCount * 12;
        var normals = MemoryMarshal.Cast<byte, Vector3>(span.Slice(at, vertexCount * 12)).ToArray();
        at += vertexCount * 12;
        var colors = MemoryMarshal.Cast<byte, Vector4>(span.Slice(at, vertexCount * 16)).ToArray();
        at += vertexCount * 16;
        var indices = MemoryMarshal.Cast<byte, int>(span.Slice(at, indexCount * 4)).ToArray();
        foreach (var index in indices)
            if ((uint)index >= (uint)vertexCount) return "index out of range";
        mesh = new Mesh(name, vertices, normals, indices) { Colors = colors };
        return null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing more to do: the next save overwrites it.
        }
    }
}

using System.Diagnostics;
using System.Security.Cryptography;
using PairAtlas.Platform;

namespace PairAtlas.Scene.Figures;

/// <summary>
/// Builds the figures, taking their meshes from the cache when a sound one built with the same parameters
/// is there, and storing freshly generated ones in it. Without a cache folder every build generates.
/// </summary>
public sealed class BodyModelBuilder(BodyMeshSettings settings, string? cacheFolder, DebugLog log)
{
    private readonly BodyMeshCache? _cache = cacheFolder is null ? null : new BodyMeshCache(cacheFolder, log);

    public BodyMeshSettings Settings { get; } = settings;

    public BodyModel Build(Gender gender)
    {
        var sdf = new BodySdf(BodyShape.For(gender));
        var fingerprint = sdf.Fingerprint(Settings);
        var mesh = _cache?.TryLoad(gender, fingerprint);
        if (mesh is null)
        {
            var clock = Stopwatch.StartNew();
            mesh = BodyMeshGenerator.Generate(sdf, Settings);
            log.Info($"Generated the {gender.ToString().ToLowerInvariant()} body mesh: {mesh.TriangleCount} triangles in {clock.ElapsedMilliseconds} ms.");
            _cache?.Save(gender, fingerprint, mesh);
        }
        return new BodyModel(sdf, mesh, LowDetail(sdf, gender, fingerprint, mesh));
    }

    /// <summary>The lighter mesh, cached beside the full one under the full one's fingerprint and its own count.</summary>
    private Mesh? LowDetail(BodySdf sdf, Gender gender, byte[] fullFingerprint, Mesh full)
    {
        if (Settings.LowDetailTriangles == 0) return null;
        var name = BodyMeshGenerator.LowDetailMeshName(gender);
        var fingerprint = SHA256.HashData([.. fullFingerprint, .. BitConverter.GetBytes(Settings.LowDetailTriangles)]);
        if (_cache?.TryLoad(name, fingerprint) is { } cached) return cached;
        var clock = Stopwatch.StartNew();
        var lighter = BodyMeshGenerator.LowDetail(sdf, Settings, full);
        if (lighter is null) return null;
        log.Info($"Generated the lighter {gender.ToString().ToLowerInvariant()} body mesh: {lighter.TriangleCount} triangles in {clock.ElapsedMilliseconds} ms.");
        _cache?.Save(name, fingerprint, lighter);
        return lighter;
    }
}

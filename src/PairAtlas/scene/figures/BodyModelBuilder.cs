using System.Diagnostics;
using System.Security.Cryptography;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;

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
        var generated = mesh is null;
        if (mesh is null)
        {
            var clock = Stopwatch.StartNew();
            mesh = BodyMeshGenerator.Generate(sdf, Settings);
            log.Info($"Generated the {gender.ToString().ToLowerInvariant()} body mesh: {mesh.TriangleCount} triangles in {clock.ElapsedMilliseconds} ms.");
            _cache?.Save(gender, fingerprint, mesh);
        }
        var lighter = LowDetail(sdf, gender, fingerprint, mesh, out var generatedLighter);
        if (generated || generatedLighter) ReturnBuildMemory();
        return new BodyModel(sdf, mesh, lighter);
    }

    /// <summary>
    /// Building leaves hundreds of MiB of grids and queues behind, mostly in the large object heap, which a
    /// still scene would not collect for a long time: one compacting collection gives it back to the system.
    /// </summary>
    private static void ReturnBuildMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>The lighter mesh, cached beside the full one under the full one's fingerprint and its own count.</summary>
    private Mesh? LowDetail(BodySdf sdf, Gender gender, byte[] fullFingerprint, Mesh full, out bool generated)
    {
        generated = false;
        if (Settings.LowDetailTriangles == 0) return null;
        var name = BodyMeshGenerator.LowDetailMeshName(gender);
        var fingerprint = SHA256.HashData([.. fullFingerprint, .. BitConverter.GetBytes(Settings.LowDetailTriangles)]);
        if (_cache?.TryLoad(name, fingerprint) is { } cached) return cached;
        var clock = Stopwatch.StartNew();
        var lighter = BodyMeshGenerator.LowDetail(sdf, Settings, full);
        if (lighter is null) return null;
        generated = true;
        log.Info($"Generated the lighter {gender.ToString().ToLowerInvariant()} body mesh: {lighter.TriangleCount} triangles in {clock.ElapsedMilliseconds} ms.");
        _cache?.Save(name, fingerprint, lighter);
        return lighter;
    }
}

using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Desktop;

/// <summary>Uploads meshes on first use and again when they change; frees those not drawn for a while.</summary>
internal sealed class GpuMeshCache(DebugLog log) : IDisposable
{
    private const int FramesKeptUnused = 600;

    private readonly Dictionary<Mesh, GpuMesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private long _frame;

    public GpuMesh Get(Mesh mesh)
    {
        if (_meshes.TryGetValue(mesh, out var gpu) && gpu.Version != mesh.Version)
        {
            gpu.Dispose();
            _meshes.Remove(mesh);
            gpu = null;
        }
        if (gpu is null)
        {
            gpu = GpuMesh.Upload(mesh, log);
            _meshes[mesh] = gpu;
        }
        gpu.LastUsedFrame = _frame;
        return gpu;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0) return;
        // Removing while enumerating is allowed for a dictionary, and copying it would allocate every second.
        foreach (var (mesh, gpu) in _meshes)
        {
            if (_frame - gpu.LastUsedFrame <= FramesKeptUnused) continue;
            gpu.Dispose();
            _meshes.Remove(mesh);
        }
    }

    public void Dispose()
    {
        foreach (var gpu in _meshes.Values) gpu.Dispose();
        _meshes.Clear();
    }
}

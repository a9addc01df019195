using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Loads the figures and the marker hints once per run: the meshes come from the cache in the data folder
/// (or are generated and stored there, both figures at once), and every build of the main scene reuses them.
/// </summary>
public sealed class StageContent(BodyMeshSettings meshSettings, string meshCacheFolder, string markerHintsPath)
{
    private readonly Lock _gate = new();
    private Task<StageFigures>? _loading;

    public BodyMeshSettings MeshSettings { get; } = meshSettings;
    public string MeshCacheFolder { get; } = meshCacheFolder;
    public string MarkerHintsPath { get; } = markerHintsPath;

    /// <summary>
    /// Starts loading on the thread pool, so that a first start generates the meshes while the splash shows.
    /// Worlds on several threads may share the content; it is still loaded once, so no two builders write the cache.
    /// </summary>
    public Task Prepare(DebugLog log) => Loading(log);

    /// <summary>The loaded content, waiting for it if it is still loading.</summary>
    public StageFigures Get(DebugLog log) => Loading(log).GetAwaiter().GetResult();

    private Task<StageFigures> Loading(DebugLog log)
    {
        lock (_gate) return _loading ??= Task.Run(() => Load(log));
    }

    private StageFigures Load(DebugLog log)
    {
        var builder = new BodyModelBuilder(MeshSettings, MeshCacheFolder, log);
        var female = Task.Run(() => builder.Build(Gender.Female));
        var male = builder.Build(Gender.Male);
        var hints = MarkerHintFile.Load(MarkerHintsPath, log);
        return new StageFigures(male, female.GetAwaiter().GetResult(), hints);
    }
}

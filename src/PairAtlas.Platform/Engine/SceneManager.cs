using PairAtlas.Platform.Operations;

namespace PairAtlas.Platform.Engine;

/// <summary>Scenes by name. Loading is in the background: ready at the end of the asking frame, swapped in at the end of the next.</summary>
public sealed class SceneManager
{
    private readonly World _world;
    private readonly Dictionary<string, Action<World>> _builders = new();
    private readonly Dictionary<string, Func<IPendingOperation>> _preparations = new();
    private SceneLoad? _pending;
    private IPendingOperation? _preparing;

    internal SceneManager(World world) => _world = world;

    public string? ActiveSceneName { get; private set; }

    public void Register(string name, Action<World> build) => _builders[name] = build;

    /// <summary>
    /// A scene whose content is made ready off the main thread first (meshes, files): a background load
    /// counts as ready only once that work is done, so the current scene keeps running meanwhile.
    /// </summary>
    public void Register(string name, Action<World> build, Func<IPendingOperation> prepare)
    {
        _builders[name] = build;
        _preparations[name] = prepare;
    }

    /// <summary>Replaces the current scene now; for start-up and tests.</summary>
    public void Load(string name)
    {
        var build = Builder(name);
        Replace(name, build);
    }

    public SceneLoad LoadInBackground(string name)
    {
        Builder(name);
        _pending = new SceneLoad(name);
        _preparing = _preparations.TryGetValue(name, out var prepare) ? prepare() : null;
        return _pending;
    }

    internal void EndOfFrame()
    {
        if (_pending is null) return;
        if (!_pending.IsDone)
        {
            if (_preparing is { IsDone: false }) return;
            _pending.IsDone = true;
            _pending.ReadyFrame = _world.Time.FrameCount;
            return;
        }
        if (_pending.ReadyFrame == _world.Time.FrameCount) return;
        var load = _pending;
        _pending = null;
        Replace(load.SceneName, Builder(load.SceneName));
        load.IsActivated = true;
    }

    private Action<World> Builder(string name) =>
        _builders.TryGetValue(name, out var build) ? build : throw new ArgumentException($"No scene named '{name}'.");

    private void Replace(string name, Action<World> build)
    {
        foreach (var root in _world.Roots.ToArray())
            if (!root.KeepAcrossScenes) _world.Lifecycle.DestroyNow(root);
        ActiveSceneName = name;
        _world.Lifecycle.BeginBatch();
        try
        {
            build(_world);
        }
        catch (Exception e)
        {
            _world.Log.Exception($"Building scene '{name}' failed", e);
        }
        finally
        {
            _world.Lifecycle.EndBatch();
        }
        _world.Log.Info($"Scene '{name}' loaded.");
    }
}

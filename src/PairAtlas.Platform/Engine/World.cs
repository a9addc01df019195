using System.Numerics;
using System.Reflection;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.Audio;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Services.System;

namespace PairAtlas.Platform.Engine;

/// <summary>
/// The engine: scene graph, lifecycle, time, routines and services. The backend or a test owns
/// the clock and calls Tick once per frame.
/// </summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<IFrameSystem> _systems = new();
    private readonly List<IFrameSystem> _systemsRunning = new();

    public World(PlatformServices? services = null)
    {
        Services = services ?? new PlatformServices();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        DelayedCalls = new DelayedCallScheduler(this);
        Scenes = new SceneManager(this);
    }

    public PlatformServices Services { get; }
    public DebugLog Log => Services.Log;
    public IPreferences Preferences => Services.Preferences;
    public IHttpTransport Http => Services.Http;
    public IAudioOutput Audio => Services.Audio;
    public ISystemServices System => Services.System;

    public GameTime Time { get; } = new();
    public InputState Input { get; } = new();
    public SceneManager Scenes { get; }

    /// <summary>Window size in pixels; the backend keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 800);

    /// <summary>Set by the interface system; pointer events over the interface do not reach 3D colliders.</summary>
    public IInterfaceHitTest? InterfaceHitTest { get; set; }

    public bool IsOverInterface(Vector2 screenPosition) => InterfaceHitTest?.IsOverInterface(screenPosition) ?? false;

    public bool QuitRequested { get; private set; }
    public bool IsShutDown { get; private set; }

    internal Lifecycle Lifecycle { get; }
    internal RoutineScheduler Routines { get; }
    internal DelayedCallScheduler DelayedCalls { get; }
    internal ObjectIndex Index { get; } = new();

    private readonly WorldSlots _slots = new();

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>The value of type T that belongs to this world, made by <paramref name="create"/> on first use.</summary>
    public T Get<T>(Func<World, T> create) where T : class
    {
        if (_slots.Find<T>() is { } value) return value;
        var made = create(this);
        _slots.Set(made);
        return made;
    }

    /// <summary>The value of type T that belongs to this world, made with its parameterless constructor on first use.</summary>
    public T Get<T>() where T : class, new() => _slots.Find<T>() ?? Set(new T());

    /// <summary>The value of type T of this world, or null when none was set.</summary>
    public T? Find<T>() where T : class => _slots.Find<T>();

    /// <summary>Puts the value of type T for this world (null clears it) and returns it.</summary>
    public T Set<T>(T value) where T : class
    {
        _slots.Set(value);
        return value;
    }

    public void Clear<T>() where T : class => _slots.Set<T>(null);

    /// <summary>Bumped when objects are added, removed, moved or reordered.</summary>
    public int HierarchyVersion { get; private set; }

    public void AddSystem(IFrameSystem system) => _systems.Add(system);

    /// <summary>One frame: input systems, starts, updates, routines and delayed calls, late updates, destruction, preference flush.</summary>
    public void Tick(float realDeltaSeconds)
    {
        if (IsShutDown) return;
        Time.Advance(realDeltaSeconds);
        RunSystems(FramePhase.Input);
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Advance();
        DelayedCalls.Advance();
        Lifecycle.RunLateUpdates();
        RunSystems(FramePhase.LateFrame);
        Lifecycle.FlushDestruction();
        Scenes.EndOfFrame();
        FlushPreferences();
        Input.EndFrame();
    }

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var obj = new SceneObject(this, name);
        _roots.Add(obj);
        Index.Add(obj);
        HierarchyVersion++;
        if (parent is not null) obj.Transform.SetParent(parent, keepWorld: false);
        return obj;
    }

    public SceneObject CreateObject(string name, SceneObject parent) => CreateObject(name, parent.Transform);

    /// <summary>Runs a template; every component of the copy is created before this returns.</summary>
    public SceneObject Instantiate(Template template, Transform? parent = null)
    {
        Lifecycle.BeginBatch();
        SceneObject copy;
        try
        {
            copy = template.Build(this);
            if (parent is not null) copy.Transform.SetParent(parent, keepWorld: false);
        }
        finally
        {
            Lifecycle.EndBatch();
        }
        return copy;
    }

    /// <summary>Builds several objects whose components are all created together at the end.</summary>
    public void Build(Action build)
    {
        Lifecycle.BeginBatch();
        try { build(); }
        finally { Lifecycle.EndBatch(); }
    }

    public void Destroy(SceneObject? obj)
    {
        if (obj is not null) Lifecycle.Destroy(obj);
    }

    public void Destroy(Component? component)
    {
        if (component is not null) Lifecycle.Destroy(component);
    }

    /// <summary>
    /// Destroys now instead of at the end of the frame, children and components with it; for an object
    /// that must be gone before anything else of its scene sees it, such as a duplicate of a kept object.
    /// </summary>
    public void DestroyImmediate(SceneObject? obj)
    {
        if (obj is not null) Lifecycle.DestroyNow(obj);
    }

    public void KeepAcrossScenes(SceneObject obj)
    {
        if (obj.Transform.Parent is not null) obj.Transform.SetParent(null);
        obj.KeepAcrossScenes = true;
    }

    /// <summary>First active object with this name, or a "root/child" path from an active root.</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var rootName = nameOrPath[..slash];
            foreach (var root in _roots)
                if (root.Name == rootName && root.ActiveInHierarchy &&
                    root.Transform.Find(nameOrPath[(slash + 1)..]) is { Owner.ActiveInHierarchy: true } found)
                    return found.Owner;
            return null;
        }
        foreach (var obj in Index.WithName(nameOrPath))
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in Index.WithTag(tag))
            if (obj.ActiveInHierarchy && !obj.IsDestroyed) return obj;
        return null;
    }

    public SceneObject[] FindAllWithTag(string tag) =>
        Index.WithTag(tag).Where(o => o.ActiveInHierarchy && !o.IsDestroyed).ToArray();

    /// <summary>Every object with this name, active or not; for tests and tools.</summary>
    public IReadOnlyList<SceneObject> FindAllNamed(string name) => Index.WithName(name);

    public T? FindObjectOfType<T>() where T : class => FindObjectsOfType<T>().FirstOrDefault();

    /// <summary>Components of active objects, in hierarchy order.</summary>
    public IEnumerable<T> FindObjectsOfType<T>() where T : class
    {
        foreach (var root in _roots.ToArray())
            foreach (var c in root.GetComponentsInChildren<T>())
                yield return c;
    }

    /// <summary>Every live object, depth-first from the roots.</summary>
    public IEnumerable<SceneObject> AllObjects() => _roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    public void NotifyFocus(bool hasFocus) => Lifecycle.Broadcast(b => b.OnFocusChanged(hasFocus), "OnFocusChanged");

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Quit notifications, then the last preference write.</summary>
    public void Shutdown()
    {
        if (IsShutDown) return;
        Lifecycle.Broadcast(b => b.OnQuit(), "OnQuit");
        IsShutDown = true;
        FlushPreferences();
    }

    /// <summary>Runs a handler inside the engine's catch-and-log; returns false when it threw.</summary>
    public bool Guard(string what, Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e)
        {
            Log.Exception(what, e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            return false;
        }
    }

    internal int RootIndexOf(SceneObject obj) => _roots.IndexOf(obj);

    internal void MarkHierarchyChanged() => HierarchyVersion++;

    internal void OnReparented(SceneObject obj, bool wasRoot, bool isRoot)
    {
        if (wasRoot && !isRoot) _roots.Remove(obj);
        if (!wasRoot && isRoot) _roots.Add(obj);
        HierarchyVersion++;
    }

    internal void DetachDestroyed(SceneObject obj)
    {
        Index.Remove(obj);
        if (obj.Transform.Parent is null) _roots.Remove(obj);
        else obj.Transform.DetachFromParent();
        HierarchyVersion++;
    }

    // Guard's catch and log, written out so that a frame allocates nothing: no closure, no log text
    // unless a system throws. The copy lets a system add another while the systems run.
    private void RunSystems(FramePhase phase)
    {
        _systemsRunning.Clear();
        foreach (var system in _systems) _systemsRunning.Add(system);
        foreach (var system in _systemsRunning)
        {
            try
            {
                system.Run(this, phase);
            }
            catch (Exception e)
            {
                Log.Exception($"{system.GetType().Name} ({phase})", e is TargetInvocationException { InnerException: { } inner } ? inner : e);
            }
        }
    }

    private void FlushPreferences()
    {
        try
        {
            Preferences.Flush();
        }
        catch (Exception e)
        {
            Log.Exception("Saving preferences", e is TargetInvocationException { InnerException: { } inner } ? inner : e);
        }
    }
}

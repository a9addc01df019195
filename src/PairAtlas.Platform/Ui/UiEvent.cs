using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Ordered listeners of a widget. Each listener runs inside the engine's catch-and-log, so one that
/// throws does not stop the ones after it.
/// </summary>
public sealed class UiEvent(Component owner, string name)
{
    private readonly List<Action> _listeners = new();

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>Runs the listeners present when the call starts, in the order they were added.</summary>
    public void Invoke()
    {
        if (_listeners.Count == 0) return;
        var what = $"{owner.GetType().Name}.{name} listener on '{owner.Name}'";
        foreach (var listener in _listeners.ToArray())
            owner.World.Guard(what, listener);
    }
}

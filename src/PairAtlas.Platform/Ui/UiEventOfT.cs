/*
 * Keeps a widget's value listeners in order and hands each one the invoked value through the
 * world's Guard.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>Ordered listeners that receive a value; see <see cref="UiEvent"/>.</summary>
public sealed class UiEvent<T>(Component owner, string name)
{
    private readonly List<Action<T>> _listeners = new();

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        if (_listeners.Count == 0) return;
        var what = $"{owner.GetType().Name}.{name} listener on '{owner.Name}'";
        // Iterates a copy, so a listener may add or remove listeners while it runs without
        // breaking the loop.
        foreach (var listener in _listeners.ToArray())
            owner.World.Guard(what, () => listener(value));
    }
}

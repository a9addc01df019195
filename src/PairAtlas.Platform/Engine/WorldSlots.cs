namespace PairAtlas.Platform.Engine;

/// <summary>
/// One value per type for one world: what would otherwise be a process-wide static lives here, so two
/// worlds never share it and nothing needs resetting between them. A slot is an array index fixed per
/// type, so a lookup on a hot path costs an array read rather than a dictionary search.
/// </summary>
internal sealed class WorldSlots
{
    private static int _typeCount;
    private object?[] _values = new object?[8];

    public T? Find<T>() where T : class
    {
        var index = SlotOf<T>.Index;
        return index < _values.Length ? (T?)_values[index] : null;
    }

    public void Set<T>(T? value) where T : class
    {
        var index = SlotOf<T>.Index;
        if (index >= _values.Length) Array.Resize(ref _values, Math.Max(index + 1, _values.Length * 2));
        _values[index] = value;
    }

    // Fixed once per type for the life of the process; it names a slot, it holds no state of a world.
    private static class SlotOf<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _typeCount) - 1;
    }
}

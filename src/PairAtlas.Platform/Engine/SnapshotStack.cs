namespace PairAtlas.Platform.Engine;

/// <summary>
/// Reused room for copies of short lists that hooks may change while they are walked; copies nest as
/// a stack, since a hook may switch other objects. Entries are wrapped in a struct, so storing a
/// derived component needs no array type check: filtering a long list copies thousands per keystroke.
/// </summary>
internal sealed class SnapshotStack<T> where T : class
{
    private struct Slot
    {
        public T Item;
    }

    private Slot[] _slots = new Slot[64];
    private int _top;

    /// <summary>Copies the list on top of the stack; returns where the copy starts.</summary>
    public int Push(List<T> items)
    {
        var start = _top;
        var count = items.Count;
        if (start + count > _slots.Length) Array.Resize(ref _slots, Math.Max(_slots.Length * 2, start + count));
        for (var i = 0; i < count; i++) _slots[start + i].Item = items[i];
        _top = start + count;
        return start;
    }

    public T this[int index] => _slots[index].Item;

    /// <summary>Drops the copies from start on, letting go of their items.</summary>
    public void PopTo(int start)
    {
        Array.Clear(_slots, start, _top - start);
        _top = start;
    }
}

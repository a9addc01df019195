namespace PairAtlas.Core;

/// <summary>
/// A count raised by every record text that shares it whenever that text changes: whoever reads thousands
/// of texts learns with one comparison that none of them changed.
/// </summary>
public sealed class TextChanges
{
    public int Count { get; private set; }

    public void Raise() => Count++;
}

namespace PairAtlas.Platform.Ui;

/// <summary>
/// A count raised by every text that shares it whenever that text changes or its label goes: whoever
/// reads thousands of texts learns with one comparison that none of them changed.
/// </summary>
public sealed class TextChanges
{
    public int Count { get; private set; }

    public void Raise() => Count++;
}

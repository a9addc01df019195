namespace PairAtlas.Platform.Ui;

/// <summary>A run of characters in a text: Length UTF-16 positions from Start.</summary>
public readonly record struct TextRange(int Start, int Length)
{
    public int End => Start + Length;
}

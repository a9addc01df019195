namespace PairAtlas.Catalogue;

/// <summary>
/// The last few prepared search texts, each under a number, and how the current one relates to each.
/// A text that holds a remembered one cannot be found where the remembered one was not; one held by a
/// remembered text is found wherever that was. So an entry that keeps the numbers of a text it was
/// found with and of one it was not found with answers most keystrokes, backspaces included, without
/// looking through its texts. A text typed again gets its old number back.
/// </summary>
internal sealed class SearchHistory
{
    /// <summary>How many texts are remembered; an entry's number older than these answers nothing.</summary>
    public const int Remembered = 8;

    /// <summary>The number no text has.</summary>
    public const int None = -1;

    private readonly string?[] _texts = new string?[Remembered];
    private readonly int[] _numbers = Enumerable.Repeat(None, Remembered).ToArray();
    private readonly bool[] _holdsCurrent = new bool[Remembered];
    private readonly bool[] _heldByCurrent = new bool[Remembered];
    private int _nextNumber;

    /// <summary>The prepared text being searched.</summary>
    public string Current { get; private set; } = "";

    /// <summary>The number of the prepared text being searched.</summary>
    public int CurrentNumber { get; private set; } = None;

    /// <summary>Makes prepared the current text and works out how it relates to every remembered one.</summary>
    public void Search(string prepared)
    {
        Current = prepared;
        CurrentNumber = NumberOf(prepared);
        for (var slot = 0; slot < Remembered; slot++)
        {
            var text = _texts[slot];
            _holdsCurrent[slot] = text is not null && text.Contains(prepared, StringComparison.Ordinal);
            _heldByCurrent[slot] = text is not null && prepared.Contains(text, StringComparison.Ordinal);
        }
    }

    /// <summary>Whether an entry found with the text of this number is found with the current one.</summary>
    public bool KeepsFind(int number) => Remembers(number, out var slot) && _holdsCurrent[slot];

    /// <summary>Whether an entry not found with the text of this number is not found with the current one either.</summary>
    public bool KeepsMiss(int number) => Remembers(number, out var slot) && _heldByCurrent[slot];

    private bool Remembers(int number, out int slot)
    {
        slot = number < 0 ? 0 : number % Remembered;
        return number >= 0 && _numbers[slot] == number;
    }

    private int NumberOf(string prepared)
    {
        for (var slot = 0; slot < Remembered; slot++)
            if (_numbers[slot] != None && string.Equals(_texts[slot], prepared, StringComparison.Ordinal))
                return _numbers[slot];
        var number = _nextNumber++;
        _texts[number % Remembered] = prepared;
        _numbers[number % Remembered] = number;
        return number;
    }
}

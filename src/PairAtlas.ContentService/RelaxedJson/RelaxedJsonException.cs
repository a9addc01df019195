namespace PairAtlas.ContentService.RelaxedJson;

/// <summary>The text is not readable as relaxed JSON; Position is the character offset where reading stopped.</summary>
public sealed class RelaxedJsonException(string message, int position)
    : Exception($"{message} at character {position}")
{
    public int Position { get; } = position;
}

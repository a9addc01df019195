namespace PairAtlas.Catalogue;

/// <summary>Why a point was found by the quick find, best first: results are listed in this order, then by name.</summary>
public enum QuickFindRank
{
    /// <summary>The text is the point's code.</summary>
    ExactCode,

    /// <summary>The text is the point's name.</summary>
    ExactName,

    /// <summary>The name starts with the text.</summary>
    NamePrefix,

    /// <summary>Each word of the text starts a word of the name.</summary>
    WordPrefix,

    /// <summary>The name holds the text inside a word.</summary>
    InName,

    /// <summary>The location holds the text.</summary>
    Location,

    /// <summary>One of the point's pairs holds the text in its name, location, description or germs.</summary>
    Pair,

    /// <summary>Each word of the text is a slip away from a word of the point or its pairs (or is its code).</summary>
    Typo,
}

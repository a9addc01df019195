namespace PairAtlas.Catalogue;

/// <summary>The matching rule of the dictionary search.</summary>
public static class CasesensitiveExtensionMethod
{
    /// <summary>
    /// True when both texts are present and toCheck occurs in source under comp; an absent text on either
    /// side never matches. Called by its class name: string's own Contains would take the dotted form.
    /// </summary>
    public static bool Contains(string? source, string? toCheck, StringComparison comp) =>
        source is not null && toCheck is not null && source.IndexOf(toCheck, comp) >= 0;
}

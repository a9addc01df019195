namespace PairAtlas.Core;

/// <summary>
/// Texts fetched in the request context's language (the interface labels, the configuration texts).
/// The catalogue asks for them again when it loads or reloads; the accounts side owns them.
/// </summary>
public interface ILanguageTexts
{
    /// <summary>Asks for the texts in the language the request context holds now.</summary>
    void OnLanguageChange();
}

namespace PairAtlas.ContentService.Content.Files;

/// <summary>languages.json: the languages offered and the one served for unknown or empty codes.</summary>
public sealed class LanguagesFile
{
    public required string DefaultLanguage { get; init; }
    public required List<LanguageFileEntry> Languages { get; init; }
}

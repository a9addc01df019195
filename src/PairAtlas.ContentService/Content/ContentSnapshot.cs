using PairAtlas.ContentService.Answers;

namespace PairAtlas.ContentService.Content;

/// <summary>One consistent reading of the data folder; replaced whole when the files change.</summary>
public sealed class ContentSnapshot
{
    private readonly IReadOnlyDictionary<string, LanguageContent> _byCode;

    public ContentSnapshot(
        string defaultLanguage,
        IReadOnlyList<LanguageEntry> languages,
        IReadOnlyDictionary<string, LanguageContent> byCode,
        string applicableVersionCode,
        IReadOnlyList<SeedEntry> seeds)
    {
        DefaultLanguage = defaultLanguage;
        Languages = languages;
        _byCode = byCode;
        ApplicableVersionCode = applicableVersionCode;
        Seeds = seeds;
    }

    public string DefaultLanguage { get; }
    public IReadOnlyList<LanguageEntry> Languages { get; }
    public string ApplicableVersionCode { get; }
    public IReadOnlyList<SeedEntry> Seeds { get; }

    /// <summary>The content of a language; an unknown or empty code gets the default language.</summary>
    public LanguageContent For(string? languageCode) =>
        languageCode is not null && _byCode.TryGetValue(languageCode, out var content) ? content : _byCode[DefaultLanguage];
}

using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Content;

/// <summary>One consistent reading of the published content; replaced whole when it changes.</summary>
public sealed class ContentSnapshot
{
    private readonly IReadOnlyDictionary<string, LanguageContent> _byCode;

    public ContentSnapshot(
        string defaultLanguage,
        IReadOnlyList<GenericSearchViewModel> languages,
        IReadOnlyDictionary<string, LanguageContent> byCode,
        string applicableVersionCode,
        IReadOnlyList<Seedmaster> seeds,
        long revision)
    {
        DefaultLanguage = defaultLanguage;
        Languages = languages;
        _byCode = byCode;
        ApplicableVersionCode = applicableVersionCode;
        Seeds = seeds;
        Revision = revision;
    }

    public string DefaultLanguage { get; }
    public IReadOnlyList<GenericSearchViewModel> Languages { get; }
    public string ApplicableVersionCode { get; }
    public IReadOnlyList<Seedmaster> Seeds { get; }

    /// <summary>The store's revision this was built from.</summary>
    public long Revision { get; }

    /// <summary>The content of a language; an unknown or empty code gets the default language.</summary>
    public LanguageContent For(string? languageCode) =>
        languageCode is not null && _byCode.TryGetValue(languageCode, out var content) ? content : _byCode[DefaultLanguage];
}

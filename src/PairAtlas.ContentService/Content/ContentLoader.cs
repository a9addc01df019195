/*
 * Load reads a folder and Build turns its content into a snapshot; ContentRepository calls Build
 * directly with what the store published. Build settles the default language first, because its
 * texts are merged into those of each language that has texts. The matrix, labels and
 * configuration are then made per language and kept by code.
 */
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Content;

/// <summary>Turns checked content into what the service answers; the folder layout is described in docs/content-format.md.</summary>
public static class ContentLoader
{
    /// <summary>Reads and checks a content folder; a folder with problems throws a <see cref="ContentDataException"/> listing them.</summary>
    public static ContentSnapshot Load(string folder)
    {
        var content = ContentFolderReader.Read(folder).Required();
        // Revision 0 is what ContentRepository reads as a store without content; this content
        // comes straight from a folder.
        return Build(new PublishedContent(content, ContentSeeds.Of(content), 0));
    }

    public static ContentSnapshot Build(PublishedContent published)
    {
        var (languages, matrix, rows, texts) = published.Content;
        var builder = new MatrixBuilder(matrix, rows);
        var listed = languages.Languages;
        // Takes the listed spelling, since texts are keyed by it: a default of "EN" with "en"
        // listed gives "en". An unlisted default throws here.
        var defaultCode = listed.First(l => string.Equals(l.Code, languages.DefaultLanguage, StringComparison.OrdinalIgnoreCase)).Code;
        var defaults = texts[defaultCode];
        var date = matrix.Date ?? "";
        var byCode = new Dictionary<string, LanguageContent>(StringComparer.OrdinalIgnoreCase);
        // A language without texts gets no entry, so ContentSnapshot.For answers it with the
        // default language, though it still appears in the served list below.
        foreach (var language in listed.Where(l => texts.ContainsKey(l.Code)))
        {
            var own = texts[language.Code];
            byCode[language.Code] = new LanguageContent(
                language.Code,
                builder.Build(language, own.Matrix, defaults.Matrix),
                Labels(language.Code, TextFallback.Merge(own.Labels, defaults.Labels), date),
                TextFallback.Merge(own.Configuration, defaults.Configuration).Select(p => new ConfigurationsL { Code = p.Key, ValueFrom = p.Value }).ToList());
        }
        var served = listed.Select(l => new GenericSearchViewModel
        {
            Id = l.Id, Code = l.Code, Name = l.Name, Status = l.Active, CreatedBy = 1, DateCreated = date, ModifiedBy = 1, DateModified = date, UpdateCount = 0,
        }).ToList();
        return new ContentSnapshot(defaultCode, served, byCode, matrix.ApplicableVersionCode, published.Seeds, published.Revision);
    }

    /// <summary>
    /// Ids and codes come from the position in the list: the first label is 1 and LT0001, the
    /// twelfth 12 and LT0012. They can shift when labels are added; the text's key stays in
    /// UserFriendlyCode.
    /// </summary>
    private static List<genericsearchviewmodels> Labels(string languageCode, IReadOnlyList<KeyValuePair<string, string>> texts, string date) =>
        texts.Select((p, i) => new genericsearchviewmodels
            {
                Id = i + 1, Code = $"LT{i + 1:D4}", Value = p.Value, Name = p.Value, Status = true, AppTypeCode = MatrixBuilder.AppTypeCode,
                LanguageTextCode = languageCode, LanguageTextId = i + 1, UserFriendlyCode = p.Key, CreatedBy = 1, DateCreated = date,
                ModifiedBy = "1", DateModified = date,
            })
            .ToList();
}

using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>
/// Everything that is published as one: the languages, the matrix structure with its rows, and the texts
/// of each language that has texts (keyed by the language code as listed).
/// </summary>
public sealed record ContentSet(
    LanguagesFile Languages,
    MatrixFile Matrix,
    IReadOnlyList<RowFileEntry> Rows,
    IReadOnlyDictionary<string, LanguageTexts> Texts);

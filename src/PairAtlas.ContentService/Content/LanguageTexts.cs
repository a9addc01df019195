using PairAtlas.ContentService.Content.Files;

namespace PairAtlas.ContentService.Content;

/// <summary>One language's texts: of the matrix, the interface labels and the configuration texts, in their order.</summary>
public sealed record LanguageTexts(
    MatrixTextsFile Matrix,
    IReadOnlyList<KeyValuePair<string, string>> Labels,
    IReadOnlyList<KeyValuePair<string, string>> Configuration);

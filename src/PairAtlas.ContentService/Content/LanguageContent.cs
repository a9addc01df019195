using PairAtlas.ContentService.Answers;

namespace PairAtlas.ContentService.Content;

/// <summary>Everything the service answers in one language.</summary>
public sealed record LanguageContent(
    string Code,
    IReadOnlyList<MatrixRow> Rows,
    IReadOnlyList<LabelEntry> Labels,
    IReadOnlyList<ConfigurationEntry> Configuration);

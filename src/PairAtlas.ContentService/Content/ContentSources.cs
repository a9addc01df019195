namespace PairAtlas.ContentService.Content;

/// <summary>Where each part of a <see cref="ContentSet"/> was read from, so the checker can name file and line.</summary>
public sealed record ContentSources(
    SourceFile Languages,
    SourceFile Matrix,
    SourceFile Rows,
    IReadOnlyDictionary<string, LanguageSources> Texts);

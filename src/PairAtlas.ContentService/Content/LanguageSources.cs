namespace PairAtlas.ContentService.Content;

/// <summary>Where one language's matrix texts, labels and configuration texts were read from.</summary>
public sealed record LanguageSources(SourceFile Matrix, SourceFile Labels, SourceFile Configuration);

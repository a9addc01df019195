namespace PairAtlas.ContentService.Answers;

/// <summary>The payload of the language, label and configuration answers.</summary>
public sealed record ListPayload<T>(string Message, bool Success, IReadOnlyList<T> GenericSearchViewModels);

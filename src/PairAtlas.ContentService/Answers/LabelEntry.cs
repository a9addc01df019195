namespace PairAtlas.ContentService.Answers;

/// <summary>One interface label; clients look it up by UserFriendlyCode and show Name.</summary>
public sealed record LabelEntry(
    int Id, string Code, string Value, string Name, bool Status, string AppTypeCode, string LanguageTextCode,
    int LanguageTextId, string UserFriendlyCode, int CreatedBy, string DateCreated, string ModifiedBy, string DateModified);

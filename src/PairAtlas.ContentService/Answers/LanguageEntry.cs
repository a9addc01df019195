/*
 * Describes one language; dates are strings, so whoever fills it formats them.
 */
namespace PairAtlas.ContentService.Answers;

public sealed record LanguageEntry(
    int Id, string Code, string Name, bool Status, int CreatedBy, string DateCreated, int ModifiedBy, string DateModified, int UpdateCount);

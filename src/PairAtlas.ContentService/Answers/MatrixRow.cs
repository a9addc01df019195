/*
 * Gives the matrix answer its JSON shape, filled through init-only members and written by Answer.
 * Its serializer options apply no naming policy, so each member name here is the JSON key, and
 * System.Text.Json writes members in declaration order. Renaming or moving a member therefore
 * changes what clients receive.
 */
namespace PairAtlas.ContentService.Answers;

/// <summary>One row of the matrix answer, members in the order clients expect; null members are left out.</summary>
public sealed class MatrixRow
{
    /// <summary>
    /// Numbers and flags are not nullable, so they are written even when 0 or false; only null
    /// strings drop out.
    /// </summary>
    public int Id { get; init; }
    public string? Code { get; init; }
    public string? SectionCode { get; init; }
    public string? ScanPointCode { get; init; }
    public string? CorrespondingPairCode { get; init; }
    public int SortNumber { get; init; }
    public string? Description { get; init; }
    public string? Psychoemotional { get; init; }
    public string? Author { get; init; }
    public string? LocationScanPoint { get; init; }
    public string? LocationCorrespondingPair { get; init; }
    /// <summary>
    /// Typed as a string, so its content goes out as an escaped string, not as a nested object.
    /// </summary>
    public string? JSON { get; init; }
    public int Status { get; init; }
    public int CreatedBy { get; init; }
    public string? DateCreated { get; init; }
    public int ModifiedBy { get; init; }
    public string? DateModified { get; init; }
    public int UpdateCount { get; init; }
    public string? CompanyCode { get; init; }
    public string? AppTypeCode { get; init; }
    public string? ApplicableVersionCode { get; init; }
    public string? Section { get; init; }
    public string? ScanPoint { get; init; }
    public string? CorrespondingPair { get; init; }
    public string? GermsCode { get; init; }
    public string? GermsUserFriendlyCode { get; init; }
    public string? Germs { get; init; }
    public int SectionSort { get; init; }
    public string? GenderCode { get; init; }
    public string? Gender { get; init; }
    public int SortingRank { get; init; }
    public string? CurrentLanguageCode { get; init; }
    public string? CurrentLanguage { get; init; }
    public string? Creator { get; init; }
    public bool IsPublished { get; init; }
    public bool Publishedfor3D { get; init; }
    public string? AutherName { get; init; }
    public string? AuthorInitials { get; init; }
}

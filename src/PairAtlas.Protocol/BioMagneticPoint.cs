namespace PairAtlas.Protocol;

/// <summary>
/// One matrix row: the pairing of a scan point with one corresponding pair. A text the answer leaves out
/// or sends as null stays null, which is not the same as an empty text.
/// </summary>
public class BioMagneticPoint
{
    public int Id { get; set; }
    public string? Code { get; set; }
    public string? SectionCode { get; set; }
    public string? ScanPointCode { get; set; }
    public string? CorrespondingPairCode { get; set; }
    public int SortNumber { get; set; }
    public string? Description { get; set; }
    public string? Psychoemotional { get; set; }
    public string? Author { get; set; }
    public string? LocationScanPoint { get; set; }
    public string? LocationCorrespondingPair { get; set; }
    public string? JSON { get; set; }
    public int Status { get; set; }
    public int CreatedBy { get; set; }
    public string? DateCreated { get; set; }
    public int ModifiedBy { get; set; }
    public string? DateModified { get; set; }
    public int UpdateCount { get; set; }
    public string? CompanyCode { get; set; }
    public string? AppTypeCode { get; set; }
    public string? ApplicableVersionCode { get; set; }
    public string? Section { get; set; }
    public string? ScanPoint { get; set; }
    public string? CorrespondingPair { get; set; }
    public string? GermsCode { get; set; }
    public string? GermsUserFriendlyCode { get; set; }
    public string? Germs { get; set; }
    public int SectionSort { get; set; }
    public string? GenderCode { get; set; }
    public string? Gender { get; set; }
    public int SortingRank { get; set; }
    public string? CurrentLanguageCode { get; set; }
    public string? CurrentLanguage { get; set; }
    public string? Creator { get; set; }
    public bool IsPublished { get; set; }
    public bool Publishedfor3D { get; set; }
    public string? AutherName { get; set; }
    public string? AuthorInitials { get; set; }
}

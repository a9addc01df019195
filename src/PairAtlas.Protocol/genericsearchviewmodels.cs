namespace PairAtlas.Protocol;

#pragma warning disable CS8981 // the answer records carry the service's own lower-case names
/// <summary>One interface label: its key in UserFriendlyCode, its text in Name.</summary>
public class genericsearchviewmodels
{
    public int Id { get; set; }
    public string? Code { get; set; }
    public string? Value { get; set; }
    public string? Name { get; set; }
    public bool Status { get; set; }
    public string? AppTypeCode { get; set; }
    public string? LanguageTextCode { get; set; }
    public int LanguageTextId { get; set; }
    public string? UserFriendlyCode { get; set; }
    public int CreatedBy { get; set; }
    public string? DateCreated { get; set; }

    /// <summary>A text here, unlike the integer of the language record.</summary>
    public string? ModifiedBy { get; set; }
    public string? DateModified { get; set; }
}

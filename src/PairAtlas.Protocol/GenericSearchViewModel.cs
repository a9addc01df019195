namespace PairAtlas.Protocol;

/// <summary>One language of the language list; only those with Status true are offered.</summary>
public class GenericSearchViewModel
{
    public int Id { get; set; }
    public string? Code { get; set; }
    public string? Name { get; set; }
    public bool Status { get; set; }
    public int CreatedBy { get; set; }
    public string? DateCreated { get; set; }
    public int ModifiedBy { get; set; }
    public string? DateModified { get; set; }
    public int UpdateCount { get; set; }
}

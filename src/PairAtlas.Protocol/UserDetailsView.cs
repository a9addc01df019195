namespace PairAtlas.Protocol;

/// <summary>The signed-in user as the sign-in answer describes them.</summary>
public class UserDetailsView
{
    public int Id { get; set; }
    public string? PreferredLanguageCode { get; set; }
    public string? ApplicableVersionCode { get; set; }
}

namespace PairAtlas.Protocol;

public class AAdataUsercreation
{
    public UserDetailsObj? UserObj { get; set; } = new();
    public List<UserDetails>? UserDetails { get; set; } = new();
    public bool Success { get; set; }

    /// <summary>Shown to the user whatever the outcome.</summary>
    public string? Message { get; set; }
}

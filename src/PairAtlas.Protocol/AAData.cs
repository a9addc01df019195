namespace PairAtlas.Protocol;

public class AAData
{
    public bool Success { get; set; }
    /// <summary>The signed-in user; null when the answer leaves it out, so an acceptance without it cannot pass for user 0.</summary>
    public UserDetailsView? UserDetailsViewModel { get; set; }
    public List<UserDetailsClass>? UserDetails { get; set; } = new();
    public string? token { get; set; }
    public string? Message { get; set; }
}

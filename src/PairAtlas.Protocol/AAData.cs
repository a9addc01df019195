namespace PairAtlas.Protocol;

public class AAData
{
    public bool Success { get; set; }
    public UserDetailsView? UserDetailsViewModel { get; set; } = new();
    public List<UserDetailsClass>? UserDetails { get; set; } = new();
    public string? token { get; set; }
    public string? Message { get; set; }
}

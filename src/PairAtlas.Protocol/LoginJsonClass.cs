namespace PairAtlas.Protocol;

/// <summary>The sign-in answer.</summary>
public class LoginJsonClass
{
    public AAData? aaData { get; set; } = new();
}

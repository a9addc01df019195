namespace PairAtlas.TestSupport;

/// <summary>What the loopback server sends back: a status with its reason phrase, an optional Location and a JSON body.</summary>
public sealed record LoopbackAnswer(int Status, string Reason, string Body, string? Location = null)
{
    public static LoopbackAnswer Redirect(int status, string location) => new(status, "Redirect", "", location);
}

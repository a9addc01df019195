namespace PairAtlas.Platform.Tests.Services;

/// <summary>What the loopback server sends back: a status line, an optional Location and a JSON body.</summary>
public sealed record LoopbackAnswer(int Status, string Reason, string Body, string? Location = null)
{
    public static LoopbackAnswer Redirect(int status, string location) => new(status, "Redirect", "", location);
}

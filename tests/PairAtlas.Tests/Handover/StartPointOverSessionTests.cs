using PairAtlas.Body;

namespace PairAtlas.Tests.Handover;

/// <summary>A point asked for at start is what the user wants to see, not the last session.</summary>
public sealed class StartPointOverSessionTests
{
    [Theory]
    [InlineData(new[] { "--point", "THY" }, true)]
    [InlineData(new[] { "pairatlas://point/thy" }, true)]
    [InlineData(new[] { "--point", "no/such" }, false)]
    [InlineData(new string[0], false)]
    public void AUsableStartPoint_StopsTheSessionRestore(string[] args, bool skipsRestore)
    {
        using var scene = HandoverScene.Start(args);
        var keeper = scene.World.FindObjectOfType<SessionKeeper>()!;
        Assert.Equal(skipsRestore, keeper.StartPointGiven);
    }
}

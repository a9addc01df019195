using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

/// <summary>What a panel takes from the free part of a 1280 × 800 window: the side of it that leaves the most.</summary>
public class FreeViewAreaTests
{
    private static readonly ScreenRect Window = new(0, 0, 1280, 800);

    public static TheoryData<string, ScreenRect, ScreenRect> Panels() => new()
    {
        // A bar across the top leaves what is below it; the dock, narrower than the window, still leaves what is above it.
        { "top bar", ScreenRect.FromEdges(12, 12, 1268, 68), ScreenRect.FromEdges(0, 68, 1280, 800) },
        { "dock", ScreenRect.FromEdges(400, 716, 880, 784), ScreenRect.FromEdges(0, 0, 1280, 716) },
        { "side panel", ScreenRect.FromEdges(848, 12, 1268, 788), ScreenRect.FromEdges(0, 0, 848, 800) },
        // The card in the top right corner: left of it leaves 924 × 800, below it only 1280 × 520.
        { "card", ScreenRect.FromEdges(924, 84, 1268, 280), ScreenRect.FromEdges(0, 0, 924, 800) },
        { "off screen", ScreenRect.FromEdges(1320, 12, 1740, 788), Window },
        { "nothing", ScreenRect.Empty, Window },
    };

    [Theory]
    [MemberData(nameof(Panels))]
    public void APanel_TakesTheSideOfItThatLeavesTheMost(string panel, ScreenRect cover, ScreenRect expected)
    {
        Assert.True(expected == FreeViewArea.Without(Window, cover), $"{panel}: {FreeViewArea.Without(Window, cover)}, expected {expected}");
    }
}

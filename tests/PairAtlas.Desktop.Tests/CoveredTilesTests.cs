/*
 * Checks how CoveredTiles turns drawn rectangles into spans on a 100 by 100 screen. Reset sets the
 * screen size, Mark adds rectangles, and Spans returns one rectangle per run of neighbouring
 * covered tiles in a row, cut to the screen.
 */
using PairAtlas.Desktop.Ui;
using PairAtlas.Platform.Ui;
using Raylib_cs;

namespace PairAtlas.Desktop.Tests;

public sealed class CoveredTilesTests
{
    private const int T = CoveredTiles.TileSize;

    /// <summary>
    /// The literals fit only tile sizes 31 to 33: in the edge case, pixel 90 must lie in the third
    /// tile and pixel 99 in the fourth.
    /// </summary>
    public static TheoryData<string, ScreenRect[], Rectangle[]> Cases => new()
    {
        { "nothing drawn", [], [] },
        { "inside one tile", [new(5, 5, 10, 10)], [new(0, 0, T, T)] },
        { "across a tile edge", [new(T - 2, 3, 4, 4)], [new(0, 0, 2 * T, T)] },
        { "two rows", [new(3, T - 1, 2, 2)], [new(0, 0, T, T), new(0, T, T, T)] },
        { "off screen", [new(-50, -50, 20, 20), new(500, 10, 5, 5)], [] },
        { "cut at the screen's edge", [new(90, 90, 50, 50)], [new(2 * T, 2 * T, 100 - 2 * T, T), new(2 * T, 3 * T, 100 - 2 * T, 100 - 3 * T)] },
        { "runs split by a gap", [new(1, 1, 2, 2), new(2 * T + 1, 1, 2, 2)], [new(0, 0, T, T), new(2 * T, 0, T, T)] },
        { "empty rect", [new(10, 10, 0, 5)], [] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Spans_AreTheRunsOfCoveredTilesCutToTheScreen(string name, ScreenRect[] drawn, Rectangle[] expected)
    {
        var tiles = new CoveredTiles();
        tiles.Reset(100, 100);
        foreach (var rect in drawn) tiles.Mark(rect);
        // SequenceEqual also fixes the order of the spans: upper rows first, then left to right.
        Assert.True(expected.SequenceEqual(tiles.Spans()), $"{name}: {string.Join(", ", tiles.Spans())}");
    }

    [Fact]
    public void Reset_ForgetsWhatWasCovered()
    {
        var tiles = new CoveredTiles();
        tiles.Reset(100, 100);
        tiles.Mark(new ScreenRect(0, 0, 100, 100));
        // Shows that Mark had an effect, so the empty result below is due to Reset.
        Assert.NotEmpty(tiles.Spans());
        tiles.Reset(100, 100);
        Assert.Empty(tiles.Spans());
    }
}

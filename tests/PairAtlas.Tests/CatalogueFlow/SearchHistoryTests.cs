/*
 * Tests the bookkeeping that lets the search reuse earlier answers. Each searched text gets a
 * number, and an entry's earlier find or miss is stored under that number. Later the history tells
 * from the number whether the answer still holds for the current text, based only on how the two
 * texts contain each other.
 */
using PairAtlas.Catalogue;

namespace PairAtlas.Tests.CatalogueFlow;

public class SearchHistoryTests
{
    /// <summary>
    /// What contains "POINT 12" also contains "POINT 1", so a find survives a shortened text; what
    /// lacks "POINT 1" also lacks "POINT 12", so a miss survives a lengthened one. Containment
    /// anywhere counts, as "OINT 1" shows.
    /// </summary>
    [Theory]
    [InlineData("POINT 12", "POINT 1", true, false)]
    [InlineData("POINT 1", "POINT 12", false, true)]
    [InlineData("POINT 1", "POINT 1", true, true)]
    [InlineData("POINT 12", "OINT 1", true, false)]
    [InlineData("POINT 12", "POINT 13", false, false)]
    [InlineData("PAIR", "VTX PAIR LOCATION", false, true)]
    public void AnEarlierAnswer_IsKept_OnlyWhereTheTextsNestThatWay(string earlier, string current, bool keepsFind, bool keepsMiss)
    {
        var history = new SearchHistory();
        history.Search(earlier);
        var number = history.CurrentNumber;

        history.Search(current);

        Assert.Equal(keepsFind, history.KeepsFind(number));
        Assert.Equal(keepsMiss, history.KeepsMiss(number));
    }

    [Fact]
    public void AnAnswer_IsForgotten_OnceMoreTextsThanAreRememberedFollow_AndATextTypedAgainKeepsItsNumber()
    {
        var history = new SearchHistory();
        history.Search("POINT");
        var point = history.CurrentNumber;
        history.Search("POINT 1");
        history.Search("POINT");
        Assert.Equal(point, history.CurrentNumber);

        // Remembered further texts push "POINT" out, so searching it again gives a new number and
        // the old one vouches for nothing.
        for (var i = 0; i < SearchHistory.Remembered; i++) history.Search("OTHER " + i);
        history.Search("POINT");

        Assert.NotEqual(point, history.CurrentNumber);
        Assert.False(history.KeepsFind(point));
        Assert.False(history.KeepsMiss(point));
        Assert.False(history.KeepsFind(SearchHistory.None));
        Assert.False(history.KeepsMiss(SearchHistory.None));
    }
}

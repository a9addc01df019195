using PairAtlas.Catalogue;

namespace PairAtlas.Tests.Architecture;

public class NoMutableStaticsTests
{
    [Fact]
    public void TheAppHoldsNoStateInStatics_OnlyConstantsAndImmutableValues()
    {
        var found = MutableStatics.In(typeof(LoadScanPoints).Assembly).ToList();

        Assert.True(found.Count == 0, "State shared by every world of the process; put it in a world slot:" + Environment.NewLine + string.Join(Environment.NewLine, found));
    }
}

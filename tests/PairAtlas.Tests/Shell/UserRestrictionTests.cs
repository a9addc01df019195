using PairAtlas.Core;
using PairAtlas.Platform;
using PairAtlas.Shell;
using PairAtlas.Tests.Core;

namespace PairAtlas.Tests.Shell;

[Collection(UniversalClassCollection.Name)]
public class UserRestrictionTests
{
    [Fact]
    public void RestrictionPanel_FollowsTheNoConnectionFlag_WithinOneFrame()
    {
        UniversalClass.Reset("http://127.0.0.1:1");
        var world = new World();
        var panel = world.CreateObject("RestrictionPanel");
        panel.SetActive(false);
        world.CreateObject("Restriction").AddComponent<UserRestriction>().RestrictionPanel = panel;
        world.Tick(0.016f);

        UniversalClass.NoInternetConnection = true;
        world.Tick(0.016f);
        Assert.True(panel.ActiveSelf);

        for (var i = 0; i < 5; i++) world.Tick(0.016f);
        Assert.True(panel.ActiveSelf);

        UniversalClass.NoInternetConnection = false;
        world.Tick(0.016f);
        Assert.False(panel.ActiveSelf);
    }
}

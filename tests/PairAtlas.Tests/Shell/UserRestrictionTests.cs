using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;
using PairAtlas.Tests.AppState;

namespace PairAtlas.Tests.Shell;

public class UserRestrictionTests : AppStateTest
{
    [Fact]
    public void RestrictionPanel_FollowsTheNoConnectionFlag_WithinOneFrame()
    {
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

/*
 * Checks that a panel's visibility follows the world's shared no-connection flag, which the
 * component reads as frames pass. The first tick runs with the flag unset, and each later change
 * is given a single frame to show.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

public class UserRestrictionTests
{
    [Fact]
    public void RestrictionPanel_FollowsTheNoConnectionFlag_WithinOneFrame()
    {
        var world = new World();
        var panel = world.CreateObject("RestrictionPanel");
        panel.SetActive(false);
        world.CreateObject("Restriction").AddComponent<UserRestriction>().RestrictionPanel = panel;
        world.Tick(0.016f);

        UniversalClass.Of(world).NoInternetConnection = true;
        world.Tick(0.016f);
        Assert.True(panel.ActiveSelf);

        // Further frames with the flag unchanged must leave the panel alone; this odd number of
        // ticks would expose a component that toggled it every frame.
        for (var i = 0; i < 5; i++) world.Tick(0.016f);
        Assert.True(panel.ActiveSelf);

        UniversalClass.Of(world).NoInternetConnection = false;
        world.Tick(0.016f);
        Assert.False(panel.ActiveSelf);
    }
}

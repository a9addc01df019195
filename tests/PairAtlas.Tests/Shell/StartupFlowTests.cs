/*
 * Drives the start-up components frame by frame in a bare World, without the real main scene. Each
 * test builds the objects a component needs, wires its public fields by hand, then ticks the world
 * or calls the button handler and reads back active flags, rotation, preferences, scene name or
 * log. Time passes only through Tick, so the tick count times the frame length is the elapsed
 * time.
 */
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Shell;

public class StartupFlowTests
{
    /// <summary>
    /// Half a second is exact in binary, so 52 ticks add up to 26 s with no rounding drift at the
    /// boundary.
    /// </summary>
    private const float Frame = 0.5f;

    [Fact]
    public void LoadingIndicator_HidesItselfAfter26Seconds_AndGetsAFreshAllowanceWhenShownAgain()
    {
        var world = new World();
        var indicator = world.CreateObject("Loading");
        var icon = world.CreateObject("Icon", indicator.Transform);
        var loading = indicator.AddComponent<sceneloading>();
        loading.loadingIcon = icon;

        for (var i = 0; i < 51; i++) world.Tick(Frame); // 25.5 s
        Assert.True(indicator.ActiveSelf);
        world.Tick(Frame); // 26 s
        Assert.False(indicator.ActiveSelf);

        // Reactivating the object must restore the full allowance at once, before any tick;
        // another 25.5 s then still leaves it visible.
        indicator.SetActive(true);
        Assert.Equal(sceneloading.AllowanceSeconds, loading.counter);
        for (var i = 0; i < 51; i++) world.Tick(Frame);
        Assert.True(indicator.ActiveSelf);
    }

    [Fact]
    public void LoadingIcon_TurnsSixDegreesPerFrame_WhateverTheFrameTime()
    {
        var world = new World();
        var indicator = world.CreateObject("Loading");
        var icon = world.CreateObject("Icon", indicator.Transform);
        indicator.AddComponent<sceneloading>().loadingIcon = icon;

        // Three unequal frames give 3 × 6 = 18 degrees; a turn scaled by frame time would depend
        // on their 0.26 s total instead.
        world.Tick(0.01f);
        world.Tick(0.2f);
        world.Tick(0.05f);

        Assert.Equal(18f, icon.Transform.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void StartExploring_HidesTheWelcomePanel_AndRemembersIt()
    {
        var world = new World();
        var welcome = world.CreateObject("WelcomePanel");
        var buttons = world.CreateObject("Buttons").AddComponent<demo>();
        buttons.WelcomePanel = welcome;
        Assert.Equal(0, world.Preferences.GetInt(PreferenceKeys.OpenedWelcome));

        buttons.StartExploring();

        Assert.False(welcome.ActiveSelf);
        Assert.Equal(1, world.Preferences.GetInt(PreferenceKeys.OpenedWelcome));
    }

    [Fact]
    public void Splash_MovesToTheMainScene_AndLogsWhenLoaded()
    {
        var world = new World();
        world.Scenes.Register("Splash", w => w.CreateObject("Splash").AddComponent<Loadlevel>());
        world.Scenes.Register(Loadlevel.MainSceneName, w => w.CreateObject("Body"));
        world.Scenes.Load("Splash");

        // Four ticks give the splash 2 s to hand over to the main scene.
        for (var i = 0; i < 4; i++) world.Tick(Frame);

        Assert.Equal(Loadlevel.MainSceneName, world.Scenes.ActiveSceneName);
        Assert.True(world.Log.Contains("Loading complete"));
        Assert.Null(world.Find("Splash"));
    }
}

/*
 * Exercises scene loading: a builder is registered under a name, and either Load runs it at once
 * or LoadInBackground swaps it in as the world ticks. The tests step the world with Tick by hand,
 * so a routine, a background load and the scene swap all advance at known points. A builder
 * receives the world and fills it, and its results are then looked up by object name.
 */
using System.Collections;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Operations;

namespace PairAtlas.Platform.Tests.Engine;

public class SceneTests
{
    private const float Frame = 1 / 60f;

    /// <summary>
    /// Lives in the scene that its own load replaces. The log entry therefore shows that the
    /// routine resumed after the load was done and before the swap destroyed its component.
    /// </summary>
    private sealed class SceneSwitcher : Behaviour
    {
        public List<string> Log { get; } = new();

        protected internal override void OnStart() => StartRoutine(Switch());

        private IEnumerator Switch()
        {
            var load = World.Scenes.LoadInBackground("Main");
            while (!load.IsDone) yield return Wait.NextFrame;
            Log.Add("loaded");
        }
    }

    [Fact]
    public void BackgroundLoad_ReplacesTheScene_KeepingSurvivors()
    {
        var world = new World();
        // Both are assigned inside the Splash builder, so they hold nothing usable until
        // Load("Splash") has run it.
        SceneSwitcher switcher = null!;
        SceneObject hub = null!;
        world.Scenes.Register("Splash", w =>
        {
            switcher = w.CreateObject("Splash").AddComponent<SceneSwitcher>();
            hub = w.CreateObject("Hub");
            w.KeepAcrossScenes(hub);
        });
        world.Scenes.Register("Main", w => w.CreateObject("Body"));
        world.Scenes.Load("Splash");

        // Four ticks have to cover the start of the routine, the finished load, the resumed
        // routine and the swap.
        for (var i = 0; i < 4; i++) world.Tick(Frame);

        Assert.Equal("Main", world.Scenes.ActiveSceneName);
        Assert.Equal(new[] { "loaded" }, switcher.Log);
        Assert.True(switcher.IsDestroyed);
        Assert.NotNull(world.Find("Body"));
        Assert.Same(hub, world.Find("Hub"));
        Assert.Null(world.Find("Splash"));
    }

    [Fact]
    public void UnknownScene_IsRefused()
    {
        var world = new World();
        Assert.Throws<ArgumentException>(() => world.Scenes.LoadInBackground("Nowhere"));
    }

    [Fact]
    public void FailingSceneBuilder_IsLogged_AndKeepsWhatWasBuilt()
    {
        var world = new World();
        world.Scenes.Register("Broken", w =>
        {
            w.CreateObject("Before");
            throw new InvalidOperationException("scene fault");
        });

        world.Scenes.Load("Broken");

        Assert.True(world.Log.Contains("scene fault"));
        Assert.NotNull(world.Find("Before"));
    }
}

public class ScenePreparationTests
{
    private sealed class ManualOperation : IPendingOperation
    {
        public bool IsDone { get; set; }
    }

    [Fact]
    public void BackgroundLoad_WaitsForThePreparation_WhileTheCurrentSceneRuns()
    {
        var world = new World();
        var preparation = new ManualOperation();
        world.Scenes.Register("Splash", w => w.CreateObject("Splash"));
        world.Scenes.Register("Main", w => w.CreateObject("Body"), () => preparation);
        world.Scenes.Load("Splash");

        var load = world.Scenes.LoadInBackground("Main");
        // One simulated second passes, yet the load stays open because the operation still reports
        // IsDone as false.
        for (var i = 0; i < 10; i++) world.Tick(0.1f);
        Assert.False(load.IsDone);
        Assert.NotNull(world.Find("Splash"));

        preparation.IsDone = true;
        world.Tick(0.1f);
        Assert.True(load.IsDone);
        // The load is done one tick earlier; the swap is checked after this further tick, which
        // leaves waiting code a frame to react.
        world.Tick(0.1f);
        Assert.Equal("Main", world.Scenes.ActiveSceneName);
        Assert.Null(world.Find("Splash"));
    }
}

using System.Collections;
using PairAtlas.Platform;

namespace PairAtlas.Platform.Tests.Engine;

public class SceneTests
{
    private const float Frame = 1 / 60f;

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

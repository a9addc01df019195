using System.Collections;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Leaves the splash: loads the main scene in the background and waits for it.</summary>
public sealed class Loadlevel : Behaviour
{
    public const string MainSceneName = "Scene 1";

    protected override void OnStart() => StartRoutine(LoadMainScene());

    private IEnumerator LoadMainScene()
    {
        var load = World.Scenes.LoadInBackground(MainSceneName);
        while (!load.IsDone) yield return Wait.NextFrame;
        World.Log.Info("Loading complete");
    }
}

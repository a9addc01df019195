using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>
/// Asks for "LoadSplash" after its delay. No such operation exists, so the request only leaves a
/// log line; the scene change of <see cref="Loadlevel"/> is what leaves the splash.
/// </summary>
public sealed class SplashNext : Behaviour
{
    public int delayTime = 2;

    protected override void OnStart() => Invoke("LoadSplash", delayTime);
}

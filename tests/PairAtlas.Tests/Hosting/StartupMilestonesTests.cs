/*
 * Feeds presented frames to the startup milestones and checks which lines they log, with the
 * process age under the test's control. The constructor registers an empty splash scene and a main
 * scene holding only the loader component. Each test loads a scene, sets the age and calls
 * FramePresented, the call that makes a milestone log.
 */
using PairAtlas.Catalogue;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Hosting;

public sealed class StartupMilestonesTests
{
    private readonly DebugLog _log = new();
    private readonly World _world = new();
    private readonly StartupMilestones _milestones;
    /// <summary>
    /// Age the milestones read at the moment of a call. The lambda in the constructor captures this
    /// field, not its value, so assigning it later moves the clock.
    /// </summary>
    private double _ageMilliseconds = 120;

    public StartupMilestonesTests()
    {
        _world.Scenes.Register(SplashScene.Name, _ => { });
        _world.Scenes.Register(Loadlevel.MainSceneName, w => w.CreateObject("loader").AddComponent<LoadScanPoints>());
        _milestones = new StartupMilestones(_log, () => TimeSpan.FromMilliseconds(_ageMilliseconds));
    }

    /// <summary>
    /// Counts matching lines, since a milestone that is logged on every frame would pass a plain
    /// search.
    /// </summary>
    private int LinesWith(string text) => _log.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void SplashIsReportedOnceWithTheAgeAtItsFirstFrame()
    {
        _world.Scenes.Load(SplashScene.Name);

        _milestones.FramePresented(_world);
        // The second frame comes at 300 ms; the line must still say 120 and must not be repeated.
        _ageMilliseconds = 300;
        _milestones.FramePresented(_world);

        Assert.Equal(1, LinesWith(StartupMilestones.SplashShown));
        Assert.True(_log.Contains($"{StartupMilestones.SplashShown} 120 ms after the process started."));
    }

    [Fact]
    public void MainSceneCountsOnlyOnceItsMarkersAreBound()
    {
        _world.Scenes.Load(SplashScene.Name);
        _milestones.FramePresented(_world);
        _world.Scenes.Load(Loadlevel.MainSceneName);
        _ageMilliseconds = 500;

        _milestones.FramePresented(_world);
        // The main scene is already up in this frame at 500 ms, yet nothing may be reported. The
        // line is due at 700 ms, the first frame after the loader's state changes, and the frame
        // at 900 ms must not add another.
        Assert.Equal(0, LinesWith(StartupMilestones.MarkersShown));

        LoadScanPoints.instance(_world)!.m = 3;
        _ageMilliseconds = 700;
        _milestones.FramePresented(_world);
        _ageMilliseconds = 900;
        _milestones.FramePresented(_world);

        Assert.Equal(1, LinesWith(StartupMilestones.MarkersShown));
        Assert.True(_log.Contains($"{StartupMilestones.MarkersShown} 700 ms after the process started."));
    }

    [Fact]
    public void OtherScenesReportNothing()
    {
        _world.Scenes.Register("Elsewhere", _ => { });
        _world.Scenes.Load("Elsewhere");

        _milestones.FramePresented(_world);

        Assert.Empty(_log.Lines);
    }
}

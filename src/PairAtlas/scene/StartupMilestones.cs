using PairAtlas.Catalogue;
using PairAtlas.Hosting;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Shell;

namespace PairAtlas.Scene;

/// <summary>
/// Logs, once each, how long after the process started the first frame of the splash was presented and
/// the first frame of the main scene with its markers bound to the catalogue, so start-up can be timed
/// from outside by reading the log.
/// </summary>
public sealed class StartupMilestones(DebugLog log, Func<TimeSpan> processAge)
{
    public const string SplashShown = "Start-up: splash shown";
    public const string MarkersShown = "Start-up: main scene shown with its markers";

    private bool _splashSeen;
    private bool _markersSeen;

    public StartupMilestones(DebugLog log) : this(log, ProcessAge.Now) { }

    /// <summary>Call after each frame that was drawn and presented.</summary>
    public void FramePresented(World world)
    {
        if (_markersSeen) return;
        var scene = world.Scenes.ActiveSceneName;
        if (!_splashSeen && scene == SplashScene.Name)
        {
            _splashSeen = true;
            Report(SplashShown);
        }
        else if (scene == Loadlevel.MainSceneName && LoadScanPoints.instance(world) is { m: > 0 })
        {
            _markersSeen = true;
            Report(MarkersShown);
        }
    }

    private void Report(string milestone) =>
        log.Info($"{milestone} {processAge().TotalMilliseconds:F0} ms after the process started.");
}

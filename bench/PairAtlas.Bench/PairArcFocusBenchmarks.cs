using BenchmarkDotNet.Attributes;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform;

namespace PairAtlas.Bench;

/// <summary>
/// The window frame in which a scan point is focused and its pair arcs are built: the real main scene, the
/// two male points with the most pairs on their model focused in turn, so every frame builds that point's
/// arcs (and fades the other's). Needs a display: run under xvfb-run.
/// </summary>
[Config(typeof(WindowFrameConfig))]
public class PairArcFocusBenchmarks
{
    private MainSceneRun _run = null!;
    private OnMouseClickClass[] _points = [];
    private int _next;

    [GlobalSetup]
    public void FindThePointsWithTheMostPairs()
    {
        _run = MainSceneRun.Start("PairAtlas benchmark");
        var world = _run.World;
        var loader = LoadScanPoints.instance ?? throw new InvalidOperationException("The main scene has no catalogue loader.");
        var pairs = world.Find("BodyModels/MaleCp")!.Transform;
        _points = world.Find("BodyModels/MaleScanpoints")!.Transform.Children
            .Select(c => c.Owner)
            .OrderByDescending(m => PairArcCodes.PairsOf(loader, m.Name).Count(code => pairs.Find(code + CorrespondingPointGameObject.NameSuffix) is not null))
            .Take(2)
            .Select(m => m.GetComponent<OnMouseClickClass>()!)
            .ToArray();
        Console.WriteLine($"// focusing {string.Join(" and ", _points.Select(p => p.Owner.Name))} in turn");
    }

    [GlobalCleanup]
    public void Close() => _run.Dispose();

    [Benchmark(Description = "frame that focuses a point and builds its arcs")]
    public void FocusFrame()
    {
        _points[_next].CallForFocus();
        _next = 1 - _next;
        _run.Window.RunFrame(_run.World);
    }
}

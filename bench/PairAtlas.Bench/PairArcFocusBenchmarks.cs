using BenchmarkDotNet.Attributes;
using PairAtlas.Body;

namespace PairAtlas.Bench;

/// <summary>
/// The window frames that focus a scan point and show its pair arcs, in the real main scene: the two male
/// points with the most pairs on their model are focused in turn. One frame is the one in which the point is
/// focused (its arcs' shapes start on the thread pool); the other is the first frame after the shapes are
/// ready, which makes the arcs and uploads their meshes. Needs a display: run under xvfb-run.
/// </summary>
[Config(typeof(WindowFrameConfig))]
public class PairArcFocusBenchmarks
{
    private static readonly TimeSpan BuildLimit = TimeSpan.FromSeconds(30);

    private MainSceneRun _run = null!;
    private PairArcs _arcs = null!;
    private OnMouseClickClass[] _points = [];
    private int _next;

    [GlobalSetup]
    public void FindThePointsWithTheMostPairs()
    {
        _run = MainSceneRun.Start("PairAtlas benchmark");
        var world = _run.World;
        _arcs = world.FindObjectOfType<PairArcs>() ?? throw new InvalidOperationException("The main scene has no pair arcs.");
        _points = PairArcPoints.MostArcsFirst(world)
            .Take(2)
            .Select(m => m.GetComponent<OnMouseClickClass>()!)
            .ToArray();
        Console.WriteLine($"// focusing {string.Join(" and ", _points.Select(p => p.Owner.Name))} in turn");
    }

    [GlobalCleanup]
    public void Close() => _run.Dispose();

    [IterationSetup(Target = nameof(FocusFrame))]
    public void ArcsOfTheLastFocusShown()
    {
        while (_arcs.IsBuilding) RunFrame();
        _points[_next].CallForFocus();
        _next = 1 - _next;
    }

    [Benchmark(Description = "frame that focuses a point")]
    public void FocusFrame() => RunFrame();

    [IterationSetup(Target = nameof(ArcsShownFrame))]
    public void FocusedAndShapesReady()
    {
        _points[_next].CallForFocus();
        _next = 1 - _next;
        RunFrame();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (!_arcs.ShapesReady && waited.Elapsed < BuildLimit) Thread.Sleep(1);
    }

    [Benchmark(Description = "frame that shows the focused point's arcs")]
    public void ArcsShownFrame() => RunFrame();

    private void RunFrame() => _run.Window.RunFrame(_run.World);
}

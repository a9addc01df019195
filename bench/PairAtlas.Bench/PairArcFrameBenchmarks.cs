using BenchmarkDotNet.Attributes;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Shell;

namespace PairAtlas.Bench;

/// <summary>
/// Window frames of the real main scene with a scan point focused, with its pair arcs drawn and with the same
/// arcs switched off, still and while the camera turns. The point is the male one with the most pairs on its
/// model. Needs a display: run under xvfb-run, where OpenGL is Mesa's software renderer.
/// </summary>
[Config(typeof(WindowFrameConfig))]
[MemoryDiagnoser]
public class PairArcFrameBenchmarks
{
    private const float OrbitDegreesPerFrame = 1f;

    private MainSceneRun _run = null!;
    private AccuCamera _orbit = null!;

    [Params("arcs shown", "no arcs")]
    public string Arcs { get; set; } = "";

    [GlobalSetup]
    public void FocusThePointWithTheMostPairs()
    {
        _run = MainSceneRun.Start("PairAtlas benchmark");
        var world = _run.World;
        _orbit = world.FindObjectOfType<AccuCamera>() ?? throw new InvalidOperationException("The main scene has no orbit camera.");
        var loader = LoadScanPoints.instance(world) ?? throw new InvalidOperationException("The main scene has no catalogue loader.");
        var focus = PairArcPoints.MostArcsFirst(world).First();
        focus.GetComponent<OnMouseClickClass>()!.CallForFocus();
        _run.RunFor(3);
        var arcs = world.AllObjects().Where(o => o.Name.StartsWith(PairArcs.ArcPrefix, StringComparison.Ordinal)).ToList();
        if (arcs.Count == 0) throw new InvalidOperationException($"Focusing {focus.Name} drew no arcs ({loader.Scanpoint_cPair_Dict.Count} scan points indexed, camera on {_orbit.TargetLookAt?.Owner.Name}).");
        Console.WriteLine($"// {focus.Name}: {arcs.Count} arcs, {(Arcs == "no arcs" ? "switched off" : "shown")}");
        if (Arcs == "no arcs") arcs.ForEach(a => a.SetActive(false));
    }

    [GlobalCleanup]
    public void Close() => _run.Dispose();

    [Benchmark(Description = "focused point, still")]
    public void Still() => _run.Window.RunFrame(_run.World);

    [Benchmark(Description = "focused point, camera orbiting")]
    public void Orbiting()
    {
        _orbit.TargetRot.Y += OrbitDegreesPerFrame;
        _run.Window.RunFrame(_run.World);
    }
}

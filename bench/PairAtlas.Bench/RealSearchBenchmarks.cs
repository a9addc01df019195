using BenchmarkDotNet.Attributes;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Bench;

/// <summary>
/// One keystroke of the dictionary search over 5,000 entries built from the real templates: the filter,
/// then the interface work of the frame that shows the result (layout and the drawing walk, recorded
/// rather than rasterised). The keystroke alternates between two texts, so the filter runs each time.
/// </summary>
[MemoryDiagnoser]
public class RealSearchBenchmarks
{
    private const int Entries = 5_000;

    private RealCatalogueScene _scene = null!;
    private UiDrawRecording _interface = null!;
    private bool _longer;

    [GlobalSetup]
    public void Setup()
    {
        _scene = new RealCatalogueScene();
        _scene.Loader.Deserialize(CatalogueBenchmarks.Matrix(Entries, pairsPerPoint: 1));
        _scene.Loader.searcht!.Text = "point 1";
        _interface = new UiDrawRecording(FixedWidthTextMeasurer.Instance);
        for (var i = 0; i < 3; i++) Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _scene.Dispose();

    [Benchmark(Description = "search keystroke and its frame, 5,000 real entries")]
    public void Keystroke()
    {
        _longer = !_longer;
        _scene.Loader.searcht!.Text = _longer ? "point 12" : "point 1";
        Frame();
    }

    private void Frame()
    {
        _scene.World.Tick(RealCatalogueScene.FrameSeconds);
        _interface.StartFrame();
        UiDrawer.Draw(_scene.World, _interface);
    }
}

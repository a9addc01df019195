using BenchmarkDotNet.Attributes;
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Bench;

/// <summary>
/// One keystroke of the dictionary search over 5,000 entries built from the real templates: the filter,
/// then the interface work of the frame that shows the result (layout and the drawing walk, recorded
/// rather than rasterised). The keystroke alternates between two texts, so the filter runs each time.
/// The typo-tolerant keystroke types texts that no entry holds, so the substring search finds nothing
/// and the typo-tolerant one runs after it and shows its guesses. The forward-typing keystroke adds one
/// letter at a time to a text and starts again, over more texts than the search remembers, so no
/// answer is kept from a text typed before, only from the one just before it.
/// </summary>
[MemoryDiagnoser]
public class RealSearchBenchmarks
{
    private const int Entries = 5_000;

    private static readonly string[] TypedForward = Prefixes("scan point 1234", shortest: 3);

    private RealCatalogueScene _scene = null!;
    private UiDrawRecording _interface = null!;
    private bool _longer;
    private int _typedForward;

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

    [Benchmark(Baseline = true, Description = "search keystroke and its frame, 5,000 real entries")]
    public void Keystroke() => Type("point 12", "point 1");

    [Benchmark(Description = "typo-tolerant search keystroke and its frame, 5,000 real entries")]
    public void TypoKeystroke() => Type("locaton 12", "locaton 123");

    [Benchmark(Description = "forward-typing search keystroke and its frame, 5,000 real entries")]
    public void ForwardKeystroke()
    {
        _scene.Loader.searcht!.Text = TypedForward[_typedForward];
        _typedForward = (_typedForward + 1) % TypedForward.Length;
        Frame();
    }

    private static string[] Prefixes(string text, int shortest) =>
        Enumerable.Range(shortest, text.Length - shortest + 1).Select(length => text[..length]).ToArray();

    private void Type(string longer, string shorter)
    {
        _longer = !_longer;
        _scene.Loader.searcht!.Text = _longer ? longer : shorter;
        Frame();
    }

    private void Frame()
    {
        _scene.World.Tick(RealCatalogueScene.FrameSeconds);
        _interface.StartFrame();
        UiDrawer.Draw(_scene.World, _interface);
    }
}

using BenchmarkDotNet.Attributes;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Bench;

/// <summary>
/// One keystroke of the quick find beside one of the dictionary search, over the same generated catalogue of
/// 5,000 and 50,000 scan points (one pair each): the text alternates between two values so each search runs
/// in full. The quick find's keystroke ranks every point and fills its eight rows; the dictionary's filters
/// every entry of its list. The typo keystrokes type texts no point holds, so both go on to their typo-tolerant
/// guesses. The forward-typing keystrokes add one letter at a time to a text and start again, over more texts than
/// either search remembers, so only the text just before helps. The index build is what the quick find does once per
/// catalogue load, before its first keystroke.
/// </summary>
[MemoryDiagnoser]
public class QuickFindBenchmarks
{
    private const int Rows = 8;

    private static readonly string[] TypedForward = Enumerable.Range(3, "scan point 1234".Length - 2).Select(n => "scan point 1234"[..n]).ToArray();

    [Params(5_000, 50_000)]
    public int Entries;

    private LoadScanPoints _dictionary = null!;
    private QuickFind _quickFind = null!;
    private UiInputField _field = null!;
    private bool _longer;
    private int _typedForward;

    [GlobalSetup]
    public void Setup()
    {
        _dictionary = CatalogueBenchmarks.SearchScene(CatalogueBenchmarks.Matrix(Entries, pairsPerPoint: 1));
        _quickFind = QuickFindOn(_dictionary);
        _field = _quickFind.Field!;
        _quickFind.Open();
        _field.Text = "point 1";
    }

    [Benchmark(Baseline = true, Description = "dictionary search keystroke")]
    public void DictionaryKeystroke() => _dictionary.searcht!.Text = Next("point 12", "point 1");

    [Benchmark(Description = "quick find keystroke")]
    public void QuickFindKeystroke() => _field.Text = Next("point 12", "point 1");

    [Benchmark(Description = "dictionary typo keystroke")]
    public void DictionaryTypoKeystroke() => _dictionary.searcht!.Text = Next("locaton 12", "locaton 123");

    [Benchmark(Description = "quick find typo keystroke")]
    public void QuickFindTypoKeystroke() => _field.Text = Next("locaton 12", "locaton 123");

    [Benchmark(Description = "dictionary forward-typing keystroke")]
    public void DictionaryForwardKeystroke() => _dictionary.searcht!.Text = NextForward();

    [Benchmark(Description = "quick find forward-typing keystroke")]
    public void QuickFindForwardKeystroke() => _field.Text = NextForward();

    [Benchmark(Description = "quick find index, once per load")]
    public int QuickFindIndexBuild() => QuickFindIndex.Of(_dictionary.Index).Count;

    private string NextForward()
    {
        _typedForward = (_typedForward + 1) % TypedForward.Length;
        return TypedForward[_typedForward];
    }

    private string Next(string longer, string shorter)
    {
        _longer = !_longer;
        return _longer ? longer : shorter;
    }

    /// <summary>The quick find over the loader's catalogue, with rows laid out as the interface makes them.</summary>
    private static QuickFind QuickFindOn(LoadScanPoints loader)
    {
        var world = loader.World;
        var panel = world.CreateObject("QuickFindPanel");
        var find = world.CreateObject("QuickFind").AddComponent<QuickFind>();
        find.Loader = loader;
        find.Panel = panel;
        find.Field = world.CreateObject("QuickFindField", panel).AddComponent<UiInputField>();
        for (var i = 0; i < Rows; i++)
        {
            var row = world.CreateObject($"QuickFindRow{i}", panel);
            var focus = world.CreateObject("Focus", row);
            focus.AddComponent<UiButton>();
            world.CreateObject("Code", row).AddComponent<TextLabel>();
            foreach (var clip in new[] { "Name", "Detail" })
                world.CreateObject("Text", world.CreateObject(clip, focus)).AddComponent<TextLabel>();
            find.Rows.Add(row);
        }
        world.Tick(1f / 60f);
        return find;
    }
}

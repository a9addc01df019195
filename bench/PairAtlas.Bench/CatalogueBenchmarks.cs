using System.Text.Json;
using BenchmarkDotNet.Attributes;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Protocol;

namespace PairAtlas.Bench;

/// <summary>
/// The catalogue loader on generated matrices: decoding and indexing side by side with a plain
/// System.Text.Json deserialisation of the same text, and one keystroke of the dictionary search over
/// 5,000 search entries. Matrices have ten pairs per scan point in twenty sections, with texts of the
/// length the demo content has.
/// </summary>
[MemoryDiagnoser]
public class CatalogueBenchmarks
{
    private const int SearchEntries = 5_000;

    private readonly Dictionary<int, string> _matrices = new();
    private LoadScanPoints _indexer = null!;
    private LoadScanPoints _searcher = null!;
    private bool _longer;

    [GlobalSetup]
    public void Setup()
    {
        foreach (var rows in new[] { 1_000, 10_000, 50_000, 200_000 }) _matrices[rows] = Matrix(rows, pairsPerPoint: 10);
        _indexer = new World().CreateObject("ScanPointsLoader").AddComponent<LoadScanPoints>();
        _searcher = SearchScene(Matrix(SearchEntries, pairsPerPoint: 1));
    }

    [Benchmark(Baseline = true, Description = "System.Text.Json only")]
    [Arguments(1_000)]
    [Arguments(10_000)]
    [Arguments(50_000)]
    [Arguments(200_000)]
    public int PlainDeserialise(int rows) =>
        JsonSerializer.Deserialize<MasterData>(_matrices[rows])!.aaData!.AnatomicalBiomagneticMatrix!.Count;

    [Benchmark(Description = "decode and index")]
    [Arguments(1_000)]
    [Arguments(10_000)]
    [Arguments(50_000)]
    [Arguments(200_000)]
    public int DecodeAndIndex(int rows)
    {
        var text = _matrices[rows];
        var index = _indexer.Index;
        index.Clear();
        index.FileRows(MatrixAnswer.Map(text, _indexer.World.Log)!, text, _indexer.World.Log);
        return _indexer.Scanpoint_cPair_Dict.Count;
    }

    /// <summary>A keystroke that changes a three-letter search text, so the filter runs over every entry.</summary>
    [Benchmark(Description = "search keystroke, 5,000 entries")]
    public void SearchKeystroke()
    {
        _longer = !_longer;
        _searcher.searcht!.Text = _longer ? "point 12" : "point 1";
    }

    /// <summary>A loader in a bare world with stand-in templates, the catalogue decoded and its list searched once.</summary>
    internal static LoadScanPoints SearchScene(string matrix)
    {
        var world = new World();
        var loader = world.CreateObject("ScanPointsLoader").AddComponent<LoadScanPoints>();
        loader.Accordion = world.CreateObject("Accordion");
        loader.SearchParent = world.CreateObject("SearchParent");
        loader.Search = world.CreateObject("Search", loader.SearchParent);
        loader.searcht = world.CreateObject("searcht").AddComponent<UiInputField>();
        loader.SectionUI = new Template("SectionUI", w => w.CreateObject("SectionUI"));
        loader.SectionTitleUI = new Template("SectionTitleUI", w => Labelled(w, "SectionTitleUI"));
        loader.ScanPointUI = new Template("ScanPointUI", w => Labelled(w, "ScanPointUI"));
        loader.SearchSpui = new Template("SearchSpui", w =>
        {
            var entry = Labelled(w, "SearchSpui");
            Labelled(w, "Code").Transform.SetParent(entry.Transform, keepWorld: false);
            Labelled(w, "Location").Transform.SetParent(entry.Transform, keepWorld: false);
            return entry;
        });
        loader.Deserialize(matrix);
        loader.searcht.Text = "point 1";
        // A frame starts the components, as in the app, where the entries are long started when the user types.
        world.Tick(1f / 60f);
        return loader;
    }

    private static SceneObject Labelled(World world, string name)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<TextLabel>();
        return obj;
    }

    internal static string Matrix(int rows, int pairsPerPoint)
    {
        var list = new List<BioMagneticPoint>(rows);
        for (var row = 0; row < rows; row++)
        {
            var point = row / pairsPerPoint;
            var section = point % 20;
            list.Add(new BioMagneticPoint
            {
                Id = row + 1,
                SectionCode = "S" + section,
                Section = "Section " + section,
                ScanPointCode = "P" + point,
                ScanPoint = "Scan point " + point,
                LocationScanPoint = "Location of scan point " + point + ", two finger-widths above the landmark on the midline.",
                CorrespondingPairCode = "C" + row,
                CorrespondingPair = "Pair " + row,
                LocationCorrespondingPair = "Location of pair " + row + " on the opposite side of the body.",
                Description = "Lies over the structure that pair " + row + " is named after; felt as a small hollow.",
                Germs = "Demo germ group " + row % 40,
                GermsUserFriendlyCode = "G-" + row % 40,
                AutherName = "PairAtlas demo editors",
                SortingRank = point,
                Publishedfor3D = true,
            });
        }
        return JsonSerializer.Serialize(new MasterData { aaData = new Data { AnatomicalBiomagneticMatrix = list, Success = true } });
    }
}

/*
 * Supplies one valid marker hint document as JSON text, with nine scan points and six
 * corresponding points. Placement tests parse the text directly, while the loading test first
 * writes it to disk through the helper so that file reading is exercised too. Tests on both paths
 * depend on its counts, codes and coordinates, so an edit here has to be matched there.
 */
namespace PairAtlas.Tests.Figures;

/// <summary>A small hint file in the format the content author writes: every side, both models, one ray that misses.</summary>
internal static class HintFixture
{
    /// <summary>
    /// SP08 is male only and SP09 female only, so each figure gets 8 scan points plus 6
    /// corresponding points, 14 in all. CP05 aims at x 0 and y 0.30 from the front, which is
    /// between the legs.
    /// </summary>
    public const string Text = """
{
  "bodyHeight": 480,
  "scanPoints": [
    { "code": "SP01", "models": ["male", "female"], "x": 0.0, "y": 0.93, "z": 0.0, "side": "front" },
    { "code": "SP02", "models": ["male", "female"], "x": 0.0, "y": 0.95, "z": 0.0, "side": "back" },
    { "code": "SP03", "models": ["male", "female"], "x": 0.0, "y": 0.93, "z": 0.0, "side": "left" },
    { "code": "SP04", "models": ["male", "female"], "x": 0.0, "y": 0.93, "z": 0.0, "side": "right" },
    { "code": "SP05", "models": ["male", "female"], "x": 0.0, "y": 1.0, "z": 0.0, "side": "top" },
    { "code": "SP06", "models": ["male", "female"], "x": 0.12, "y": 0.82, "z": 0.0, "side": "front" },
    { "code": "SP07", "models": ["male", "female"], "x": 0.0, "y": 0.60, "z": 0.0, "side": "front" },
    { "code": "SP08", "models": ["male"], "x": 0.05, "y": 0.52, "z": 0.0, "side": "front" },
    { "code": "SP09", "models": ["female"], "x": -0.05, "y": 0.52, "z": 0.0, "side": "back" }
  ],
  "correspondingPoints": [
    { "code": "CP01", "models": ["male", "female"], "x": 0.22, "y": 0.44, "z": 0.0, "side": "left" },
    { "code": "CP02", "models": ["male", "female"], "x": -0.22, "y": 0.44, "z": 0.0, "side": "right" },
    { "code": "CP03", "models": ["male", "female"], "x": 0.05, "y": 0.28, "z": 0.0, "side": "front" },
    { "code": "CP04", "models": ["male", "female"], "x": -0.05, "y": 0.0, "z": -0.04, "side": "bottom" },
    { "code": "CP05", "models": ["male", "female"], "x": 0.0, "y": 0.30, "z": 0.0, "side": "front" },
    { "code": "CP06", "models": ["male", "female"], "x": 0.0, "y": 0.70, "z": 0.0, "side": "back" }
  ]
}
""";

    /// <summary>Writes the fixture into a fresh temporary folder and returns the file path.</summary>
    public static string WriteToTemporaryFile(TempFolder folder)
    {
        // The caller owns the folder and must keep it undisposed until the file has been read.
        var path = Path.Combine(folder.Path, "marker-positions.json");
        File.WriteAllText(path, Text);
        return path;
    }
}

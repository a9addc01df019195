/*
 * Checks how hint JSON becomes marker hints and what is logged when it can't. Load reads from a
 * path and Parse takes text plus a name used in log messages; both return a file object even on
 * failure, so the tests look at its lists and at the log. The cases separate three levels of
 * trouble: one bad entry, which costs only that entry, a document that doesn't fit, which costs
 * all hints, and absent optional parts, which cost nothing and log nothing.
 */
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

public class MarkerHintFileTests
{
    [Fact]
    public void ReadsEveryPointWithItsFields()
    {
        using var folder = new TempFolder();
        var log = new DebugLog();

        var file = MarkerHintFile.Load(HintFixture.WriteToTemporaryFile(folder), log);

        Assert.Empty(log.Lines);
        Assert.Equal(480f, file.BodyHeight);
        Assert.Equal(9, file.ScanPoints.Count);
        Assert.Equal(6, file.CorrespondingPoints.Count);
        var shoulder = file.ScanPoints.Single(p => p.Code == "SP06");
        // Compared exactly, without a tolerance: the JSON numbers must parse to the same floats as
        // these literals.
        Assert.Equal((0.12f, 0.82f, 0f, HintSide.Front), (shoulder.X, shoulder.Y, shoulder.Z, shoulder.Side));
        Assert.Equal([Gender.Male, Gender.Female], shoulder.Models);
        var femaleOnly = file.ScanPoints.Single(p => p.Code == "SP09");
        Assert.True(femaleOnly.AppliesTo(Gender.Female));
        Assert.False(femaleOnly.AppliesTo(Gender.Male));
        Assert.Equal(HintSide.Bottom, file.CorrespondingPoints.Single(p => p.Code == "CP04").Side);
    }

    /// <summary>
    /// Each row pairs one entry, broken in a single way, with the reason expected in the log. The
    /// code in brackets is part of the reason wherever the entry has one.
    /// </summary>
    public static TheoryData<string, string> BadEntries => new()
    {
        { """{ "models": ["male"], "x": 0, "y": 0.5, "z": 0, "side": "front" }""", "it has no code" },
        { """{ "code": "A1", "models": ["male"], "y": 0.5, "z": 0, "side": "front" }""", "x, y and z must all be numbers (A1)" },
        { """{ "code": "A2", "models": ["male"], "x": 0, "y": 0.5, "z": 0, "side": "inside" }""", "side 'inside' is not front, back, left, right, top or bottom (A2)" },
        { """{ "code": "A3", "models": ["male", "child"], "x": 0, "y": 0.5, "z": 0, "side": "front" }""", "model 'child' is neither male nor female (A3)" },
        { """{ "code": "A4", "models": [], "x": 0, "y": 0.5, "z": 0, "side": "back" }""", "it names no model (A4)" },
        { "null", "the entry is empty" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void UnusableEntryIsSkippedWithALogLineAndTheRestIsKept(string entry, string reason)
    {
        // With two dollar signs only double braces interpolate, so the single braces stay as JSON.
        // The bad entry comes first to show that reading goes on after it, and "Left" with a
        // capital shows that case in a side name is ignored.
        var text = $$"""
            { "bodyHeight": 480,
              "scanPoints": [ {{entry}}, { "code": "OK1", "models": ["female"], "x": 0.1, "y": 0.5, "z": 0, "side": "Left" } ],
              "correspondingPoints": [ { "code": "OK2", "models": ["male"], "x": 0, "y": 0.2, "z": 0, "side": "top" } ] }
            """;
        var log = new DebugLog();

        var file = MarkerHintFile.Parse(text, "hints.json", log);

        Assert.Equal(["OK1"], file.ScanPoints.Select(p => p.Code));
        Assert.Equal(HintSide.Left, file.ScanPoints[0].Side);
        Assert.Equal(["OK2"], file.CorrespondingPoints.Select(p => p.Code));
        // Comparing the whole list also proves that the good entries log nothing; the index in
        // scanPoints[0] is the position in the JSON array.
        Assert.Equal([$"Marker hints hints.json: scanPoints[0] skipped, {reason}."], log.Lines);
    }

    /// <summary>
    /// Cut-off JSON, a root that is not an object, and text where a number belongs. Unlike a
    /// missing x, which skips one entry, an x of the wrong type rejects the whole document.
    /// </summary>
    [Theory]
    [InlineData("{ \"scanPoints\": [ { \"code\": ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{ \"scanPoints\": [ { \"code\": \"A\", \"x\": \"left\" } ] }")]
    public void FileThatIsNotAHintFileGivesNoHints(string text)
    {
        var log = new DebugLog();

        var file = MarkerHintFile.Parse(text, "hints.json", log);

        Assert.Empty(file.ScanPoints);
        Assert.Empty(file.CorrespondingPoints);
        Assert.Single(log.Lines);
        Assert.StartsWith("Marker hints hints.json are not a valid hint file", log.Lines[0]);
    }

    [Fact]
    public void MissingFileGivesNoHints()
    {
        using var folder = new TempFolder();
        var log = new DebugLog();
        var path = Path.Combine(folder.Path, "absent.json");

        var file = MarkerHintFile.Load(path, log);

        Assert.Empty(file.ScanPoints);
        // A failed read is reported through the log and must not throw out of Load.
        Assert.True(log.Contains($"Marker hints {path} could not be read"));
    }

    [Fact]
    public void MissingListsAndHeightTakeDefaults()
    {
        var log = new DebugLog();

        var file = MarkerHintFile.Parse("{}", "hints.json", log);

        Assert.Equal(480f, file.BodyHeight);
        Assert.Empty(file.ScanPoints);
        Assert.Empty(file.CorrespondingPoints);
        Assert.Empty(log.Lines);
    }
}

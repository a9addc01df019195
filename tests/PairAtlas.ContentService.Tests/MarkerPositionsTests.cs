/*
 * Compares the marker positions in the demo data folder with the matrix that ContentLoader reads
 * from the same folder. Both are loaded once into static fields that the tests only read, so no
 * service is started. The tests check that the codes agree, that values stay within their ranges,
 * and that models and sides fit the matrix rows.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using PairAtlas.ContentService.Content;
using PairAtlas.Protocol;

namespace PairAtlas.ContentService.Tests;

/// <summary>The scene places its markers from marker-positions.json; it must match the matrix it will show.</summary>
public class MarkerPositionsTests
{
    private static readonly string[] Sides = ["front", "back", "left", "right", "top", "bottom"];

    private sealed record Marker(string Code, string[] Models, double X, double Y, double Z, string Side);

    private sealed record Positions(int BodyHeight, List<Marker> ScanPoints, List<Marker> CorrespondingPoints);

    /// <summary>
    /// This field hides System.IO.File within the class, which is why the initializer spells out
    /// the full name. Keys are matched to the record members regardless of case.
    /// </summary>
    private static readonly Positions File = JsonSerializer.Deserialize<Positions>(
        System.IO.File.ReadAllText(Path.Combine(ContentServiceOptions.DefaultDataFolder, "marker-positions.json")),
        new JsonSerializerOptions { PropertyNameCaseInsensitive = true })!;

    /// <summary>
    /// English is needed here: the test of sided points searches the point names for the words
    /// "left" and "right".
    /// </summary>
    private static readonly IReadOnlyList<BioMagneticPoint> Rows = ContentLoader.Load(ContentServiceOptions.DefaultDataFolder).For("en").Rows;

    [Fact]
    public void EveryCodeOfTheMatrix_IsListedExactlyOnce()
    {
        Assert.Equal(480, File.BodyHeight);
        // Distinct is applied to the matrix alone. A code listed twice in the marker file makes
        // that sequence longer, so A, B against A, A, B fails, as does a missing or surplus code.
        Assert.Equal(Rows.Select(r => r.ScanPointCode!).Distinct().Order(), File.ScanPoints.Select(m => m.Code).Order());
        Assert.Equal(Rows.Select(r => r.CorrespondingPairCode!).Distinct().Order(), File.CorrespondingPoints.Select(m => m.Code).Order());
    }

    [Fact]
    public void EveryHint_IsOnTheFigureWithAKnownSideAndModel()
    {
        Assert.All(File.ScanPoints.Concat(File.CorrespondingPoints), m =>
        {
            Assert.Contains(m.Side, Sides);
            Assert.NotEmpty(m.Models);
            Assert.All(m.Models, model => Assert.Contains(model, new[] { "male", "female" }));
            Assert.InRange(m.Y, 0.0, 1.0);
            Assert.InRange(m.X, -0.26, 0.26);
            Assert.InRange(m.Z, -0.15, 0.15);
        });
    }

    [Fact]
    public void ACodeInBothLists_HasTheSameHintInBoth()
    {
        var scan = File.ScanPoints.ToDictionary(m => m.Code);
        // The numbers are compared exactly, without a tolerance, so a point moved in one list must
        // be moved in the other as well.
        Assert.All(File.CorrespondingPoints.Where(m => scan.ContainsKey(m.Code)),
            m => Assert.Equal((scan[m.Code].X, scan[m.Code].Y, scan[m.Code].Z, scan[m.Code].Side), (m.X, m.Y, m.Z, m.Side)));
    }

    [Fact]
    public void GenderSpecificPoints_PairOnlyWithPointsOnTheSameModel()
    {
        // A code in both lists takes its models from the scan points, which come first in the
        // joined sequence.
        var models = File.ScanPoints.Concat(File.CorrespondingPoints).GroupBy(m => m.Code).ToDictionary(g => g.Key, g => g.First().Models);

        // Makes sure that points limited to one model exist at all; otherwise the check below
        // could pass without testing anything.
        Assert.Contains(models.Values, m => m.SequenceEqual(["female"]));
        Assert.Contains(models.Values, m => m.SequenceEqual(["male"]));
        // The models of the scan point must all be among those of its pair. A female scan point
        // may pair with a point on both models, but a scan point on both may not pair with a
        // female one.
        Assert.All(Rows, r => Assert.True(models[r.ScanPointCode!].All(models[r.CorrespondingPairCode!].Contains),
            $"{r.ScanPointCode} -> {r.CorrespondingPairCode}"));
    }

    [Theory]
    [InlineData("right", -1)]
    [InlineData("left", 1)]
    public void SidedPoints_SitOnTheirSideOfTheFigure(string side, int sign)
    {
        // The word boundaries keep "right" from matching inside a longer word such as "upright".
        var word = new Regex($@"\b{side}\b", RegexOptions.IgnoreCase);
        var sided = Rows.Where(r => word.IsMatch(r.ScanPoint!)).Select(r => r.ScanPointCode!).ToHashSet();

        // Guards against an empty or tiny selection, for which the next assertion would pass
        // without proving much.
        Assert.True(sided.Count >= 20, $"{sided.Count} {side} points");
        // Math.Sign gives 0 for an X of 0, so a sided point on the middle line fails too.
        Assert.All(File.ScanPoints.Where(m => sided.Contains(m.Code)), m => Assert.Equal(sign, Math.Sign(m.X)));
    }
}

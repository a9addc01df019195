/*
 * Holds a table from marker code to an expected spot, written as a function of a figure's
 * landmarks, and compares the shipped hints with it. Cases joins hints and table into code and
 * gender pairs; for each pair the test computes the spot on that figure, projects it onto the skin
 * and measures how far the placed marker lies from it. A second test reads the English location
 * texts and reports codes whose text uses a landmark word but which have no table entry, so the
 * first test can't silently pass over them. Distance fields, hints and table are static and shared
 * by the cases.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.RegularExpressions;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>
/// The shipped marker hints against the landmarks their location texts name: each marker lands within a
/// tolerance of the spot the text describes, on both figures, and no text names a landmark the table lacks.
/// </summary>
public partial class MarkerLandmarkTests
{
    private static readonly BodySdf Male = new(BodyShape.Male);
    private static readonly BodySdf Female = new(BodyShape.Female);

    /// <summary>
    /// Loaded once from the test output folder; both the case list and the completeness check read
    /// it.
    /// </summary>
    private static readonly MarkerHintFile Hints =
        MarkerHintFile.Load(Path.Combine(AppContext.BaseDirectory, SceneAssets.MarkerHintsFileName), new DebugLog());

    // Code → the spot its location text describes, and how far (model units) its marker may lie from it.
    private static readonly Dictionary<string, (Func<LandmarkTarget, Vector3> Spot, float Tolerance)> Spots = BuildSpots();

    /// <summary>
    /// The spots are functions, not points, because the same description gives a different position
    /// on each figure. A landmark name is looked up only when a spot is evaluated, so a misspelt
    /// one shows up when its case runs, not here.
    /// </summary>
    private static Dictionary<string, (Func<LandmarkTarget, Vector3>, float)> BuildSpots()
    {
        var spots = new Dictionary<string, (Func<LandmarkTarget, Vector3>, float)>
        {
            // Fingers converts to world units at 5 model units a finger: FRN lies 3 × 5 = 15 units
            // above the nose bridge. Between takes a fraction of the way from its first landmark
            // to its second, so HRT is 45% of the way to the breastbone tip and then 10 units
            // towards the figure's left.
            ["VTX"] = (t => t["crown"], 5f),
            ["FRN"] = (t => t["bridge of the nose"] + t.Fingers(3f), 6f),
            ["NAS"] = (t => t["bridge of the nose"], 4f),
            ["MND"] = (t => t["chin"], 4f),
            ["NAP"] = (t => t["neck vertebra"], 4f),
            ["SSN"] = (t => t["suprasternal notch"], 4f),
            ["THM"] = (t => t["suprasternal notch"] + t.Fingers(-3f), 5f),
            ["STR"] = (t => t["breastbone middle"], 5f),
            ["HRT"] = (t => t.Between("breastbone middle", "breastbone tip", 0.45f) + t.Fingers(0f, 2f), 7f),
            ["XIP"] = (t => t["breastbone tip"], 4f),
            ["LIV"] = (t => t["rib margin right"] + t.Fingers(-1f), 6f),
            ["GBL"] = (t => t.Between("breastbone tip", "rib margin right", 0.75f), 7f),
            ["STO"] = (t => t.Between("breastbone tip", "rib margin left", 0.5f), 7f),
            ["SPL"] = (t => t["lowest rib left"], 8f),
            ["PAN"] = (t => t["navel"] + t.Fingers(3f, 1f), 6f),
            ["DUO"] = (t => t["navel"] + t.Fingers(2f, -2f), 6f),
            ["UMB"] = (t => t["navel"], 3f),
            ["CAE"] = (t => t.Between("hip bone front right", "navel", 1f / 3f), 7f),
            ["SIG"] = (t => t.Between("hip bone front left", "navel", 1f / 3f), 7f),
            ["UTR"] = (t => t.Between("navel", "pubic bone", 0.5f), 6f),
            ["BLD"] = (t => t["pubic bone"] + t.Fingers(2f), 6f),
            ["PUB"] = (t => t["pubic bone"], 5f),
            ["PRS"] = (t => t["pubic bone"] + t.Fingers(-1f), 6f),
            ["DRS"] = (t => t["spine between blades"], 5f),
            ["LUM"] = (t => t["spine at hip crests"], 5f),
            ["SAC"] = (t => t["sacrum"], 5f),
            ["COC"] = (t => t["buttock cleft top"], 5f),
        };
        // Paired codes end in L or R and differ only in the landmark's side. The 13 entries per
        // side give 26, which with the 27 single ones above makes 53.
        foreach (var (letter, side) in new[] { ("L", "left"), ("R", "right") })
        {
            // The figure's left is +x, so offsets from the midline are positive for L and negative
            // for R.
            var sign = letter == "L" ? 1f : -1f;
            spots["OR" + letter] = (t => t[$"eye socket outer rim {side}"], 4f);
            spots["MX" + letter] = (t => t[$"cheekbone {side}"], 5f);
            spots["ER" + letter] = (t => t[$"front of the ear {side}"], 4f);
            // Halfway between eye and ear, then 1.5 fingers or 7.5 units up, with a wider
            // tolerance than either landmark alone.
            spots["TM" + letter] = (t => t.Between($"eye socket outer rim {side}", $"front of the ear {side}", 0.5f) + t.Fingers(1.5f), 9f);
            spots["PL" + letter] = (t => t[$"collarbone middle {side}"] + t.Fingers(-1.5f), 7f);
            spots["MM" + letter] = (t => t[$"nipple {side}"], 5f);
            spots["IN" + letter] = (t => t[$"groin {side}"], 6f);
            // A hand-width (about four and a half finger-widths) out from the spine, level with the lowest rib.
            spots["KD" + letter] = (t => t["spine between blades"] with { X = sign * 4.5f * LandmarkTarget.FingerWidth * t.Scale, Y = t[$"lowest rib {side}"].Y }, 8f);
            // X becomes 4.5 × 5 = 22.5 units to the side, Y comes from the rib, and only the depth
            // is kept from the spine. The with part binds before the plus, so the two fingers, 10
            // units, are added to the finished point. The result may lie off the skin until the
            // test projects it.
            spots["AD" + letter] = (t => t["spine between blades"] with { X = sign * 4.5f * LandmarkTarget.FingerWidth * t.Scale, Y = t[$"lowest rib {side}"].Y } + t.Fingers(2f), 8f);
            spots["SC" + letter] = (t => t[$"shoulder blade {side}"], 6f);
            spots["KN" + letter] = (t => t[$"kneecap lower edge {side}"] + t.Fingers(-0.5f), 5f);
            spots["TH" + letter] = (t => t.Between($"groin {side}", $"kneecap lower edge {side}", 0.5f), 9f);
            spots["AN" + letter] = (t => t[$"ankle bone {side}"] + t.Fingers(-0.7f), 5f);
        }
        return spots;
    }

    public static TheoryData<string, Gender> Cases()
    {
        var cases = new TheoryData<string, Gender>();
        // Codes without a spot are dropped here and left to the completeness test. Distinct is
        // needed because a code may occur in several hints, and the test itself goes through all
        // hints of a code.
        var pairs = Hints.ScanPoints.Concat(Hints.CorrespondingPoints).Where(h => Spots.ContainsKey(h.Code))
            .SelectMany(h => h.Models.Select(gender => (h.Code, gender))).Distinct();
        foreach (var (code, gender) in pairs) cases.Add(code, gender);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void MarkerSitsOnTheLandmarkItsTextNames(string code, Gender gender)
    {
        var sdf = gender == Gender.Male ? Male : Female;
        var (spot, tolerance) = Spots[code];
        // The described spot can float above or sink below the skin, so it is moved to the nearest
        // skin point. The distance below then compares two points on the surface.
        var target = SurfaceProjector.Nearest(sdf, spot(new LandmarkTarget(sdf)));

        foreach (var hint in Hints.ScanPoints.Concat(Hints.CorrespondingPoints).Where(h => h.Code == code && h.AppliesTo(gender)))
        {
            var marker = SurfaceProjector.Place(sdf, sdf.Shape.Height, hint).Position;
            // Dividing by the scale turns world units back into model units, so one tolerance
            // serves both figures; 5 means one finger-width.
            var off = Vector3.Distance(marker, target) / sdf.Shape.Scale;
            Assert.True(off <= tolerance, $"{code} on the {gender} figure lies {off:F1} units from its landmark (at most {tolerance}): marker {marker}, landmark {target}.");
            Assert.True(MathF.Abs(sdf.Distance(marker)) < 0.5f, $"{code} at {marker} is off the {gender} skin.");
        }
    }

    [Fact]
    public void EveryLocationTextThatNamesALandmarkHasItsSpotInTheTable()
    {
        // The elements read below belong to this document, so the query has to be finished by
        // ToList before it is disposed.
        using var texts = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "DemoData", "en", "matrix-texts.json")));
        var points = texts.RootElement.GetProperty("points");
        // A code without a text entry is passed over, and a null location counts as empty text,
        // which matches no landmark word.
        var missing = Hints.ScanPoints.Concat(Hints.CorrespondingPoints).Select(h => h.Code).Distinct()
            .Where(code => points.TryGetProperty(code, out var point) && LandmarkWords().IsMatch(point.GetProperty("location").GetString() ?? ""))
            .Where(code => !Spots.ContainsKey(code))
            .ToList();

        Assert.True(missing.Count == 0, $"Location texts name landmarks the table has no spot for: {string.Join(", ", missing)}.");
        // Guards against a table that has been emptied or cut down; it now holds 53 spots.
        Assert.True(Spots.Count > 50);
    }

    /// <summary>
    /// The word boundaries keep "rib" from matching inside "ribbon". A new landmark word used in
    /// the texts has to be added here, or the completeness test won't notice it.
    /// </summary>
    [GeneratedRegex(@"\b(collarbones?|breastbone|ribs?|rib margins?|nipple|navel|hip bones?|pubic bone|groin|kneecap|ankle|spine|shoulder blades?|buttocks|dimples|eye|eyes|eyebrows|nose|chin|ears?|cheekbone)\b", RegexOptions.IgnoreCase)]
    private static partial Regex LandmarkWords();
}

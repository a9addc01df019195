/*
 * Checks the landmarks of both distance fields against the skin around them. Details lists
 * landmarks with a signed depth, and the theory compares each with the signed distance the field
 * reports there. The other tests cover the landmark table itself: repeatable, mirrored between
 * left and right, and clear about unknown names.
 */
using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>The details make their landmarks show: carved ones lie below the plain skin, raised ones above it.</summary>
public class LandmarkDetailTests
{
    /// <summary>
    /// Static because xUnit creates a new instance of the class for each case; the fields are then
    /// built once and shared.
    /// </summary>
    private static readonly BodySdf Male = new(BodyShape.Male);
    private static readonly BodySdf Female = new(BodyShape.Female);

    // Landmark → how far (model units) the skin is cut in (+) or raised (−) where the plain skin was.
    public static TheoryData<Gender, string, float> Details()
    {
        var cases = new TheoryData<Gender, string, float>();
        foreach (var gender in new[] { Gender.Male, Gender.Female })
        {
            cases.Add(gender, "suprasternal notch", 0.8f);
            cases.Add(gender, "breastbone middle", 0.2f);
            cases.Add(gender, "spine between blades", 0.4f);
            cases.Add(gender, "buttock cleft top", 0.5f);
            cases.Add(gender, "buttock crease left", 0.3f);
            cases.Add(gender, "collarbone middle left", -0.4f);
            cases.Add(gender, "nipple right", -0.4f);
            cases.Add(gender, "ankle bone left", -0.4f);
            cases.Add(gender, "neck vertebra", -0.4f);
            cases.Add(gender, "shoulder blade right", -0.4f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Details))]
    public void DetailCutsOrRaisesTheSkinAtItsLandmark(Gender gender, string landmark, float depth)
    {
        var sdf = gender == Gender.Male ? Male : Female;

        // The distance is negative inside the body, so a landmark left outside by carving reads
        // positive and one buried under a raised detail reads negative. Dividing by the scale
        // turns world units into model units: at a scale of 2, a world distance of 1.8 counts as
        // 0.9.
        var distance = sdf.Distance(sdf.Landmarks[landmark]) / sdf.Shape.Scale;

        // The sign of the expected depth picks the direction of the check. For -0.4, a reading of
        // -0.5 passes and -0.3 fails.
        if (depth > 0f) Assert.True(distance >= depth, $"The skin at the {landmark} is cut in by {distance:F2}, expected at least {depth}.");
        else Assert.True(distance <= depth, $"The skin at the {landmark} stands {-distance:F2} above it, expected at least {-depth}.");
    }

    [Fact]
    public void LandmarksAreMirroredAndTheSameForBothBuilds()
    {
        var again = new BodySdf(BodyShape.Male);

        foreach (var name in Male.Landmarks.Names)
        {
            // Exact equality, without a tolerance: two builds from the same shape must give
            // identical landmarks.
            Assert.Equal(Male.Landmarks[name], again.Landmarks[name]);
            if (!name.EndsWith(" left", StringComparison.Ordinal)) continue;
            var left = Male.Landmarks[name];
            // Turns "groin left" into "groin right". A left landmark without a right partner fails
            // the test, because the lookup throws.
            var right = Male.Landmarks[name[..^" left".Length] + " right"];
            Assert.True(Vector3.Distance(left, right with { X = -right.X }) < 1e-3f, $"{name} is not mirrored: {left} against {right}.");
        }
    }

    [Fact]
    public void AnUnknownLandmarkIsNamedInTheError()
    {
        var error = Assert.Throws<KeyNotFoundException>(() => Male.Landmarks["third nipple"]);

        Assert.Contains("third nipple", error.Message);
    }
}

/*
 * Checks the proportions of the two figures directly on their distance functions, without building
 * a mesh. Distance is negative inside the body and positive outside. Measure samples widths and
 * surface crossings, while SurfaceProjector turns hints, given as fractions of the height, into
 * points in space or on the skin. Marker hints rely on these landmarks, so a change to a body
 * shape that fails here would also shift where markers land.
 */
using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

public class BodyProportionTests
{
    /// <summary>
    /// Built once and shared by the tests, which only query them.
    /// </summary>
    private static readonly BodySdf Male = new(BodyShape.Male);
    private static readonly BodySdf Female = new(BodyShape.Female);

    public static TheoryData<Gender> Genders => new() { Gender.Male, Gender.Female };

    private static BodySdf For(Gender gender) => gender == Gender.Male ? Male : Female;

    [Fact]
    public void ManHasBroaderShouldersWomanWiderHipsForHerShoulders()
    {
        // Half widths are read at fractions of each figure's own height, so the same body level is
        // compared although the figures differ in size.
        float Shoulders(BodySdf sdf) => Measure.HalfWidthAtMidline(sdf, Measure.Y(sdf, 0.79f));
        float Hips(BodySdf sdf) => Measure.HalfWidthAtMidline(sdf, Measure.Y(sdf, 0.50f));

        Assert.True(Shoulders(Male) > Shoulders(Female), $"Shoulders: male {Shoulders(Male)}, female {Shoulders(Female)}.");
        // Dividing hips by shoulders takes out the body size. The woman's ratio must lead by more
        // than 0.1, so near equality does not pass.
        Assert.True(Hips(Female) / Shoulders(Female) > Hips(Male) / Shoulders(Male) + 0.1f,
            $"Hips over shoulders: male {Hips(Male) / Shoulders(Male)}, female {Hips(Female) / Shoulders(Female)}.");
    }

    [Fact]
    public void WomanHasTheNarrowerWaistForHerHips()
    {
        // Waist at 0.64 of the height over hips at 0.50; a smaller value means a more marked
        // waist.
        float Ratio(BodySdf sdf) => Measure.HalfWidthAtMidline(sdf, Measure.Y(sdf, 0.64f)) / Measure.HalfWidthAtMidline(sdf, Measure.Y(sdf, 0.50f));

        Assert.True(Ratio(Female) < Ratio(Male) - 0.05f, $"Waist over hips: male {Ratio(Male)}, female {Ratio(Female)}.");
    }

    [Fact]
    public void ManHasTheThickerNeckAndOnlyTheWomanHasBreasts()
    {
        // Dividing by the scale makes the figures comparable, so the margin of 1 below is in
        // unscaled units and not a mere effect of the man's size.
        float Neck(BodySdf sdf) => Measure.HalfWidthAtMidline(sdf, Measure.Y(sdf, 0.855f)) / sdf.Shape.Scale;
        // Gives the Z of the skin on the front of the chest. The front faces minus Z, so a smaller
        // value stands further out: -50 beside a breastbone at -44 is 6 units in front of it.
        float ChestFront(BodySdf sdf, float x) =>
            SurfaceProjector.Place(sdf, sdf.Shape.Height, new MarkerHint("chest", [sdf.Shape.Gender], x, 0.72f, 0f, HintSide.Front)).Position.Z / sdf.Shape.Scale;

        Assert.True(Neck(Male) > Neck(Female) + 1f, $"Neck: male {Neck(Male)}, female {Neck(Female)}.");
        // Depth of the chest at the nipple line against the breastbone between them.
        Assert.True(ChestFront(Female, 0.035f) < ChestFront(Female, 0f) - 4f, "The woman's breasts stand out in front of her breastbone.");
        // The same limit turned round: the man's chest at that spot may stand out by less than 4
        // units.
        Assert.True(ChestFront(Male, 0.035f) > ChestFront(Male, 0f) - 4f, "The man has no breasts.");
    }

    // Points the hint author relies on, as fractions of the height: (x towards the figure's left, y up from the soles, z).
    public static TheoryData<string, float, float, float> InsidePoints => new()
    {
        { "head", 0f, 0.94f, 0f },
        { "neck", 0f, 0.85f, 0.01f },
        { "left shoulder joint", 0.115f, 0.81f, 0f },
        { "right shoulder joint", -0.115f, 0.81f, 0f },
        { "navel level", 0f, 0.60f, 0f },
        { "left hip joint", 0.05f, 0.52f, 0f },
        { "right hip joint", -0.05f, 0.52f, 0f },
        { "left wrist", 0.22f, 0.48f, 0f },
        { "right wrist", -0.22f, 0.48f, 0f },
        { "left palm", 0.234f, 0.43f, 0f },
        { "left knee", 0.044f, 0.28f, 0f },
        { "right knee", -0.044f, 0.28f, 0f },
        { "left ankle", 0.042f, 0.04f, 0.01f },
        { "right heel", -0.042f, 0.015f, 0.02f },
    };

    [Theory]
    [MemberData(nameof(InsidePoints))]
    public void LandmarksLieInsideBothFigures(string name, float x, float y, float z)
    {
        foreach (var sdf in new[] { Male, Female })
        {
            // HintPosition only scales the fractions to a point and does not move it onto the skin
            // as Place does. On the skin the distance would be about 0 and the sign would tell
            // nothing.
            var p = SurfaceProjector.HintPosition(new MarkerHint(name, [sdf.Shape.Gender], x, y, z, HintSide.Front), sdf.Shape.Height);
            Assert.True(sdf.Distance(p) < 0f, $"The {name} ({p}) lies outside the {sdf.Shape.Gender} figure.");
        }
    }

    /// <summary>
    /// These gaps keep limbs from growing together. The point between the knees, for example, lies
    /// at x 0 with the knee centres at 0.044 on either side, and the one above the head is 1% of
    /// the height over the crown.
    /// </summary>
    public static TheoryData<string, float, float, float> OutsidePoints => new()
    {
        { "between the knees", 0f, 0.28f, 0f },
        { "between the ankles", 0f, 0.05f, 0f },
        { "between arm and hip", 0.16f, 0.52f, 0f },
        { "beside the neck", 0.06f, 0.88f, 0f },
        { "above the head", 0f, 1.01f, 0f },
        { "below the fingertips", 0.23f, 0.36f, 0f },
    };

    [Theory]
    [MemberData(nameof(OutsidePoints))]
    public void GapsAreOpenInBothFigures(string name, float x, float y, float z)
    {
        foreach (var sdf in new[] { Male, Female })
        {
            var p = SurfaceProjector.HintPosition(new MarkerHint(name, [sdf.Shape.Gender], x, y, z, HintSide.Front), sdf.Shape.Height);
            Assert.True(sdf.Distance(p) > 0f, $"The point {name} ({p}) lies inside the {sdf.Shape.Gender} figure.");
        }
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void ChinAndShouldersSitWhereTheHintsExpectThem(Gender gender)
    {
        var sdf = For(gender);
        float FrontDepth(float fraction) =>
            SurfaceProjector.Place(sdf, sdf.Shape.Height, new MarkerHint("face", [gender], 0f, fraction, 0f, HintSide.Front)).Position.Z;
        // Going down the face, the chin is where the profile steps back to the throat.
        var face = FrontDepth(0.875f);
        // Walks down in steps of 0.0025 of the height, 1.2 units on the man, until the skin lies
        // at least 4 scaled units behind the starting point. The bound of 0.8 ends the walk if no
        // such step back exists, and the range check below then fails.
        var chin = 0.875f;
        while (chin > 0.8f && FrontDepth(chin) < face + 4f * sdf.Shape.Scale) chin -= 0.0025f;
        var shoulder = SurfaceProjector.Place(sdf, sdf.Shape.Height, new MarkerHint("shoulder", [gender], 0.13f, 0.80f, 0f, HintSide.Front));

        // The lower limit allows about eight steps down from 0.875 before the chin counts as too
        // low.
        Assert.InRange(chin, 0.855f, 0.885f);
        Assert.True(shoulder.FromRay, "A ray at x = 0.13 of the height must meet the shoulder.");
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void HandHasSeparateFingersAndAThumb(Gender gender)
    {
        var sdf = For(gender);
        var h = sdf.Shape.Height;
        // From the back of the hand to its front, through the fingers, a little way in from the outer side.
        var fingers = Measure.Y(sdf, 0.40f);
        var acrossFingers = 0;
        // On the man this casts 14 rays, x from about 109 to 116, each running from z 24 to -24.
        // The highest count is kept because a single ray may miss a finger or run along a gap; one
        // clean ray is enough.
        for (var x = 0.228f * h; x <= 0.242f * h; x += 0.5f)
            acrossFingers = Math.Max(acrossFingers, Measure.Crossings(sdf, new Vector3(x, fingers, 0.05f * h), new Vector3(x, fingers, -0.05f * h)));
        // Outward through thumb and palm, at whatever depth the thumb has.
        var thumb = Measure.Y(sdf, 0.43f);
        var acrossThumbAndPalm = 0;
        // The ray goes from x 0.19 to 0.26 of the height, and its depth is varied instead, from
        // well in front of the hand to a little behind. Again the best ray decides.
        for (var z = -0.05f * h; z <= 0.02f * h; z += 0.5f)
            acrossThumbAndPalm = Math.Max(acrossThumbAndPalm, Measure.Crossings(sdf, new Vector3(0.19f * h, thumb, z), new Vector3(0.26f * h, thumb, z)));

        // A ray enters and leaves each finger, so four separate fingers give 8 crossings. Two that
        // have grown together would leave 6.
        Assert.True(acrossFingers >= 8, $"Only {acrossFingers / 2} fingers met across the hand.");
        // Thumb and palm give two crossings each when there is a gap between them, and only 2 in
        // total when they are one lump.
        Assert.True(acrossThumbAndPalm >= 4, $"Palm and thumb are not apart ({acrossThumbAndPalm} crossings).");
    }
}

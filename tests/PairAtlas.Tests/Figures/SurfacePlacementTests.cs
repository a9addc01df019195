/*
 * Checks that a marker hint ends up on the skin of the coarse bodies. A hint is turned into a
 * target point using the figure's height, then a ray from the hint's side looks for the first skin
 * it meets; if it meets none, the nearest skin point to the target is used and FromRay is false.
 * The tests cover the fixture hints, each side's ray, the fallback and the two heights, using the
 * distance field, positive outside and negative inside, as the measure.
 */
using System.Numerics;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Tests.Figures;

[Collection(CoarseBodiesCollection.Name)]
public class SurfacePlacementTests(CoarseBodies bodies)
{
    public static TheoryData<Gender> Genders => new() { Gender.Male, Gender.Female };

    [Theory]
    [MemberData(nameof(Genders))]
    public void EveryFixturePointLandsOnTheSkinWithAnOutwardNormal(Gender gender)
    {
        var model = bodies.For(gender);
        var file = MarkerHintFile.Parse(HintFixture.Text, "fixture", new DebugLog());
        var hints = file.ScanPoints.Concat(file.CorrespondingPoints).Where(h => h.AppliesTo(gender)).ToList();
        // Guards the loop against running over few or no hints; the fixture gives 14 for either
        // gender.
        Assert.True(hints.Count >= 13);

        foreach (var hint in hints)
        {
            var point = model.PlaceOnSurface(hint);
            Assert.True(MathF.Abs(model.Sdf.Distance(point.Position)) < 0.5f, $"{hint.Code} at {point.Position} is off the skin.");
            Assert.InRange(point.Normal.Length(), 0.999f, 1.001f);
            // Stepping 1.5 units along the normal must lead clearly outside, whereas an inward
            // normal would give a negative distance.
            Assert.True(model.Sdf.Distance(point.Position + point.Normal * 1.5f) > 0.5f, $"The normal of {hint.Code} points into the body.");
        }
    }

    /// <summary>
    /// Every side once for each gender, with coordinates chosen so that the ray hits. The
    /// coordinate along the ray does not decide the hit: the top case has y 0 and still must stop
    /// at the first skin from above.
    /// </summary>
    public static TheoryData<Gender, HintSide, float, float, float> RayCases()
    {
        var cases = new TheoryData<Gender, HintSide, float, float, float>();
        foreach (var gender in new[] { Gender.Male, Gender.Female })
        {
            cases.Add(gender, HintSide.Front, 0.02f, 0.7f, 0f);
            cases.Add(gender, HintSide.Back, -0.03f, 0.65f, 0f);
            cases.Add(gender, HintSide.Left, 0f, 0.93f, 0.01f);
            cases.Add(gender, HintSide.Right, 0f, 0.2f, 0f);
            cases.Add(gender, HintSide.Top, 0.1f, 0f, 0f);
            cases.Add(gender, HintSide.Bottom, 0.045f, 0f, 0.02f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RayCases))]
    public void RayFromTheHintSideStopsAtTheFirstSkinItMeets(Gender gender, HintSide side, float x, float y, float z)
    {
        var model = bodies.For(gender);
        var hint = new MarkerHint("P", [gender], x, y, z, side);

        var point = model.PlaceOnSurface(hint);

        Assert.True(point.FromRay);
        Assert.True(MathF.Abs(model.Sdf.Distance(point.Position)) < 0.5f);
        var target = SurfaceProjector.HintPosition(hint, model.Height);
        var inward = SurfaceProjector.Inward(side);
        // The point keeps the two coordinates across the ray and only moves along it.
        var across = (point.Position - target) - Vector3.Dot(point.Position - target, inward) * inward;
        // Subtracting the part along the inward direction leaves only sideways drift, which works
        // because that direction has length 1. A point 7 units further along the ray leaves zero.
        Assert.True(across.Length() < 1e-3f, $"The point moved off the ray by {across}.");
        // Nothing of the body lies between the outside and the point.
        for (var back = 1f; back < 1000f; back += 0.5f)
            Assert.True(model.Sdf.Distance(point.Position - inward * back) > 0f, $"The ray passed through skin {back} units before {point.Position}.");
        // A negative dot product means the normal points back towards the side the ray came from.
        Assert.True(Vector3.Dot(point.Normal, inward) < 0f, "The normal faces away from where the ray came from.");
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void RayThatMissesFallsBackToTheNearestSkinPoint(Gender gender)
    {
        var model = bodies.For(gender);
        // In front of the body, beside the knees: the ray from the front passes between the legs.
        var hint = new MarkerHint("gap", [gender], 0f, 0.3f, 0f, HintSide.Front);
        var target = SurfaceProjector.HintPosition(hint, model.Height);

        var point = model.PlaceOnSurface(hint);

        Assert.False(point.FromRay);
        Assert.True(MathF.Abs(model.Sdf.Distance(point.Position)) < 0.5f);
        // No part of the skin (the mesh vertices lie on it) is nearer to the hint than the point found.
        var nearestVertex = model.Mesh.Vertices.Min(v => Vector3.Distance(v, target));
        Assert.True(Vector3.Distance(point.Position, target) <= nearestVertex + 0.5f,
            $"Found {point.Position} at {Vector3.Distance(point.Position, target)}, but skin lies {nearestVertex} from the hint.");
        // The hint floats outside the body, so the direction from the skin to it must agree with
        // the outward normal.
        Assert.True(Vector3.Dot(point.Normal, target - point.Position) > 0f, "The normal must face the hint point.");
    }

    [Fact]
    public void WomanPlacesByHerOwnHeight()
    {
        // The same fraction of the height for both figures, so any difference in the result comes
        // from the figure.
        var hint = new MarkerHint("top", [Gender.Male, Gender.Female], 0f, 1f, 0f, HintSide.Top);

        var male = bodies.Male.PlaceOnSurface(hint).Position;
        var female = bodies.Female.PlaceOnSurface(hint).Position;

        // The two ranges are 21 units apart, so a position worked out for the wrong figure can't
        // pass.
        Assert.InRange(male.Y, 237f, 241f);
        Assert.InRange(female.Y, 212f, 216f);
    }
}

/*
 * Checks the boxes and aim points that the coarse figures give for their body regions. Frustum
 * stands in for the camera: it is placed on the -z side of an aim point, and the corners of a box
 * are tested against its view. Other tests compare the boxes with points known to belong to each
 * region, and fix which side counts as left. The meshes come from the shared fixture and are only
 * read here.
 */
using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>
/// The name must match that of CoarseBodiesCollection, otherwise xUnit cannot supply the
/// constructor argument.
/// </summary>
[Collection(CoarseBodiesCollection.Name)]
public class RegionAnchorsTests(CoarseBodies bodies)
{
    /// <summary>
    /// The regions come from the enum itself, so a new BodyRegion value is tested for both figures
    /// without a change here.
    /// </summary>
    public static TheoryData<Gender, BodyRegion> AllRegions()
    {
        var cases = new TheoryData<Gender, BodyRegion>();
        foreach (var gender in new[] { Gender.Male, Gender.Female })
            foreach (var region in Enum.GetValues<BodyRegion>())
                cases.Add(gender, region);
        return cases;
    }

    [Theory]
    [MemberData(nameof(AllRegions))]
    public void CameraInFrontOfTheAimPointFramesTheRegion(Gender gender, BodyRegion region)
    {
        var anchors = bodies.For(gender).Anchors;
        // The head has a camera distance and field of view of its own; the other regions share one
        // pair.
        var (distance, fov) = region == BodyRegion.Head
            ? (RegionFraming.HeadCameraDistance, RegionFraming.HeadFieldOfView)
            : (RegionFraming.RegionCameraDistance, RegionFraming.RegionFieldOfView);
        var aim = anchors.AimPoint(region);
        var (min, max) = anchors.Box(region);
        var view = new Frustum(aim - new Vector3(0f, 0f, distance), fov, RegionFraming.ReferenceAspect);

        Assert.True(view.ContainsBox(min, max), $"{region} {min}..{max} is not in view from {view.Camera}.");
        // Framed, not lost in the distance: the region fills at least half of the view's height or width.
        var depth = min.Z - view.Camera.Z;
        var tan = MathF.Tan(fov * MathF.PI / 360f);
        // Measured at the near face of the box, where it looks largest. With a field of 60 degrees
        // and a depth of 100, the view is 2 × 100 × 0.577 = 115 units high, so a region 80 units
        // tall fills 0.69 of it. The larger of the two shares counts, as a tall narrow region can
        // only fill the height.
        var fill = MathF.Max((max.Y - min.Y) / (2f * depth * tan), (max.X - min.X) / (2f * depth * tan * RegionFraming.ReferenceAspect));
        Assert.InRange(fill, 0.5f, 1f);
    }

    public static TheoryData<Gender, BodyRegion, float, float> RegionLandmarks()
    {
        // A point of each region, as fractions of the height (x towards the figure's left, y from the soles).
        var cases = new TheoryData<Gender, BodyRegion, float, float>();
        foreach (var gender in new[] { Gender.Male, Gender.Female })
        {
            cases.Add(gender, BodyRegion.Head, 0f, 0.93f);
            cases.Add(gender, BodyRegion.Body, 0f, 0.65f);
            cases.Add(gender, BodyRegion.LeftHand, 0.234f, 0.42f);
            cases.Add(gender, BodyRegion.RightHand, -0.234f, 0.42f);
            cases.Add(gender, BodyRegion.LeftLeg, 0.045f, 0.28f);
            cases.Add(gender, BodyRegion.RightLeg, -0.045f, 0.28f);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RegionLandmarks))]
    public void EachRegionIsTheRightPartOfTheBody(Gender gender, BodyRegion region, float x, float y)
    {
        var model = bodies.For(gender);
        var (min, max) = model.Anchors.Box(region);
        // The fractions scale with the figure: at a height of 480, 0.234 is 112 units to the left
        // and 0.42 is 202 units above the soles.
        var landmark = new Vector2(x * model.Height, BodyShape.SoleY + y * model.Height);

        // Only x and y are compared, since the landmarks carry no depth.
        Assert.InRange(landmark.X, min.X, max.X);
        Assert.InRange(landmark.Y, min.Y, max.Y);
        Assert.InRange(model.Anchors.AimPoint(region).X, min.X, max.X);
    }

    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void ResetViewOnTheBodyAimPointShowsTheWholeFigure(Gender gender)
    {
        var model = bodies.For(gender);
        var (min, max) = model.Mesh.Bounds;
        // At 600 units, a field of 60 degrees shows about 346 units above and below the aim point.
        var view = new Frustum(model.Anchors.AimPoint(BodyRegion.Body) - new Vector3(0f, 0f, 600f), 60f, RegionFraming.ReferenceAspect);

        Assert.True(view.ContainsBox(min, max));
    }

    [Fact]
    public void LeftIsTheFigureOwnLeftAtPlusX()
    {
        var anchors = bodies.Male.Anchors;

        // Limits in world units that also keep hands and legs apart: the hands must aim well out
        // from the midline, the legs only clear of it.
        Assert.True(anchors.AimPoint(BodyRegion.LeftHand).X > 80f);
        Assert.True(anchors.AimPoint(BodyRegion.RightHand).X < -80f);
        Assert.True(anchors.AimPoint(BodyRegion.LeftLeg).X > 10f);
        Assert.True(anchors.AimPoint(BodyRegion.RightLeg).X < -10f);
    }
}

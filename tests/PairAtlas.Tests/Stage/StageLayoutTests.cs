/*
 * Checks the stage as it stands before any input: camera, light, models, marker groups, region
 * targets and materials. Each test builds a stage in a world of its own from the fixture's shared
 * assets, so moving the camera in one test does not disturb another. The framing tests project a
 * box through the stage's camera with ScreenBox and compare the rectangle with the window. They
 * need both limits, since a tiny figure would also fit inside the window.
 */
using System.Numerics;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Stage;

[Collection(StageCollection.Name)]
public class StageLayoutTests(StageFixture fixture)
{
    /// <summary>
    /// The rig stands on the body's aim point and the camera hangs 600 units along −z from it
    /// without a rotation of its own, so looking along +z it faces the aim point.
    /// </summary>
    [Fact]
    public void CameraStartsInTheResetPoseOnTheBodyTarget()
    {
        var (world, stage) = fixture.Build();
        var camera = stage.MainCamera;

        Assert.Same(camera, world.Find("Main Camera"));
        Assert.Same(stage.Camera, Camera.Main(world));
        Assert.Same(stage.CameraRig.Transform, camera.Transform.Parent);
        Assert.Equal(new Vector3(0f, 0f, -600f), camera.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, camera.Transform.LocalRotation);
        Assert.True(Vector3.Distance(Vector3.UnitZ, camera.Transform.Forward) < 1e-5f);
        Assert.True(Vector3.Distance(stage.Body.GetChild(0).Position, stage.CameraRig.Transform.Position) < 1e-3f);
        Assert.Equal(60f, stage.Camera.FieldOfView);
        Assert.Same(stage.Body, stage.target);
    }

    /// <summary>
    /// The mesh bounds are passed on as a world box, which holds only while the models stand
    /// unmoved at the origin. On a window 800 pixels high the body has to be more than 320 pixels
    /// tall.
    /// </summary>
    [Theory]
    [InlineData(Gender.Male)]
    [InlineData(Gender.Female)]
    public void ResetViewFramesTheWholeBody(Gender gender)
    {
        var (world, stage) = fixture.Build();
        var (min, max) = stage.Figures.For(gender).Mesh.Bounds;

        var seen = ScreenBox.Of(stage.Camera, min, max);

        Assert.True(seen.InsideViewport(world.ScreenSize), $"The {gender} body spans {seen.Min}..{seen.Max} on a {world.ScreenSize} screen.");
        Assert.True(seen.Size.Y > 0.4f * world.ScreenSize.Y, $"The {gender} body is only {seen.Size.Y} pixels tall.");
    }

    [Fact]
    public void LightComesFromTheUpperFront()
    {
        var (world, stage) = fixture.Build();
        var light = world.FindObjectOfType<DirectionalLight>();

        Assert.NotNull(light);
        // The light is looked up by type and then compared with KeyLight, so the check also ties
        // the stage's reference to the light found in the world.
        Assert.Same(stage.KeyLight, light.Owner);
        // It shines down and into the scene, onto the figure's front, which faces the camera.
        Assert.True(light.Direction.Y < -0.3f && light.Direction.Z > 0.5f, $"Light direction {light.Direction}.");
    }

    [Fact]
    public void SceneStartsOnTheMaleModelWithEveryMarkerGroupActive()
    {
        var (_, stage) = fixture.Build();
        var holder = stage.BodyHolder.Transform;

        // The male model needs its parents active too, hence ActiveInHierarchy. For the female
        // model ActiveSelf shows that its own switch is off, not merely a parent's.
        Assert.True(stage.Male.ActiveInHierarchy);
        Assert.False(stage.Female.ActiveSelf);
        Assert.Same(stage.Figures.Male.Mesh, stage.Male.GetComponent<MeshRenderer>()!.Mesh);
        Assert.Same(stage.Figures.Female.Mesh, stage.Female.GetComponent<MeshRenderer>()!.Mesh);
        foreach (var (group, name) in new[]
                 {
                     (stage.MaleScanpoints, "MaleScanpoints"), (stage.FemaleScanpoints, "FemaleScanpoints"),
                     (stage.MaleCp, "MaleCp"), (stage.FemalCp, "FemalCp"),
                 })
        {
            Assert.Equal(name, group.Name);
            Assert.True(group.ActiveInHierarchy, $"{name} is not active.");
            // Markers and models hang directly under the same holder, so moving the holder carries
            // them along together.
            Assert.Same(holder, group.Transform.Parent);
        }
        Assert.Same(holder, stage.Male.Transform.Parent);
        Assert.Same(holder, stage.Female.Transform.Parent);
        Assert.Equal(Vector3.Zero, stage.BodyHolder.Transform.Position);
    }

    [Fact]
    public void ScanPlayerObjectIsFoundByName()
    {
        var (world, stage) = fixture.Build();

        Assert.Same(stage.ScanPlayer, world.Find("ScanPlayer"));
    }

    /// <summary>
    /// Each target is an object with exactly one child, and that child's position is the aim point.
    /// Code that looks for a region by name or takes GetChild(0) relies on both.
    /// </summary>
    [Fact]
    public void RegionTargetsAreNamedForTheRegionFieldsAndAimThroughTheirFirstChild()
    {
        var (world, stage) = fixture.Build();

        foreach (var (name, target) in new[]
                 {
                     ("Head", stage.Head), ("Body", stage.Body), ("LHand", stage.LHand),
                     ("RHand", stage.RHand), ("LLeg", stage.LLeg), ("RLeg", stage.RLeg),
                 })
        {
            Assert.Equal(name, target.Owner.Name);
            Assert.Same(target.Owner, world.Find(name));
            Assert.Equal(1, target.ChildCount);
            // Dragging the body holder must not move the targets.
            Assert.False(target.IsChildOf(stage.BodyHolder.Transform));
        }
        // The figure faces −z, towards the camera, so its left hand lies on +x and its right hand
        // on −x.
        Assert.True(stage.LHand.GetChild(0).Position.X > 50f && stage.RHand.GetChild(0).Position.X < -50f);
        Assert.True(stage.Head.GetChild(0).Position.Y > stage.Body.GetChild(0).Position.Y);
        Assert.True(stage.LLeg.GetChild(0).Position.Y < stage.Body.GetChild(0).Position.Y);
    }

    /// <summary>
    /// Pairs each BodyRegion value with both models, so a region added to the enum is tested
    /// without a change here. The stage has one aim point per region, which therefore has to suit
    /// both bodies.
    /// </summary>
    public static TheoryData<BodyRegion, Gender> RegionsOfBothModels()
    {
        var cases = new TheoryData<BodyRegion, Gender>();
        foreach (var region in Enum.GetValues<BodyRegion>())
        {
            cases.Add(region, Gender.Male);
            cases.Add(region, Gender.Female);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(RegionsOfBothModels))]
    public void FocusedRegionIsInView(BodyRegion region, Gender gender)
    {
        var (world, stage) = fixture.Build();
        var (distance, fieldOfView) = RegionTargetLayout.FocusOf(region);
        // The camera as a region button leaves it: rig on the aim point, camera at the region's distance.
        stage.CameraRig.Transform.Position = stage.Regions[region].GetChild(0).Position;
        // The distance goes in unchanged as local z, so it has to be negative for the camera to
        // stand in front of the aim point and look at it.
        stage.MainCamera.Transform.LocalPosition = new Vector3(0f, 0f, distance);
        stage.Camera.FieldOfView = fieldOfView;
        var (min, max) = stage.Figures.For(gender).Anchors.Box(region);

        var seen = ScreenBox.Of(stage.Camera, min, max);

        Assert.True(seen.InsideViewport(world.ScreenSize), $"{region} of the {gender} model spans {seen.Min}..{seen.Max}.");
        // The larger of the two shares counts, as a long, thin region fills only one direction. A
        // box of 640 × 200 pixels on a 1280 × 800 window has shares of 0.5 and 0.25 and passes
        // with 0.5.
        Assert.True(MathF.Max(seen.Size.X / world.ScreenSize.X, seen.Size.Y / world.ScreenSize.Y) > 0.4f, $"{region} fills only {seen.Size}.");
    }

    [Fact]
    public void MarkerMaterialsAreFiveDistinctGlowingColours()
    {
        var (_, stage) = fixture.Build();
        Material[] materials = [stage.spmaterial, stage.Original, stage.Blue, stage.RedOriginal, stage.RedHighlight];

        Assert.Equal(["spmaterial", "Original", "Blue", "RedOriginal", "RedHighlight"], materials.Select(m => m.Name));
        foreach (var material in materials) Assert.True(material.Emission >= 0.5f, $"{material.Name} does not glow.");
        // Starting j at i + 1 compares each pair once, ten pairs for five materials. The distance
        // covers all four components, so a difference in alpha counts as well.
        for (var i = 0; i < materials.Length; i++)
            for (var j = i + 1; j < materials.Length; j++)
                Assert.True(Vector4.Distance(materials[i].BaseColor, materials[j].BaseColor) > 0.1f, $"{materials[i].Name} and {materials[j].Name} look alike.");
        // X is the red component and Z the blue one.
        Assert.True(stage.Blue.BaseColor.Z > stage.Blue.BaseColor.X + 0.5f, "The selected scan point is not blue.");
        Assert.True(stage.RedHighlight.BaseColor.X > stage.RedHighlight.BaseColor.Z + 0.5f, "The selected pair is not red.");
        Assert.Equal(0f, stage.BodyMaterial.Emission);
    }
}

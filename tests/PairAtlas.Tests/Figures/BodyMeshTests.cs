/*
 * Checks the geometry of the two generated figures: a closed surface, outward normals, repeatable
 * output, size, position and facing. The meshes come from the shared CoarseBodies fixture, because
 * building them is the slow part, so tests must not modify them. Most checks run for both genders
 * and use the mesh alone; those on normals and facing also ask the model for distances or surface
 * points.
 */
using System.Numerics;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Meshing;
using PairAtlas.Tests.Meshing;

namespace PairAtlas.Tests.Figures;

[Collection(CoarseBodiesCollection.Name)]
public class BodyMeshTests(CoarseBodies bodies)
{
    public static TheoryData<Gender> Genders => new() { Gender.Male, Gender.Female };

    [Theory]
    [MemberData(nameof(Genders))]
    public void FigureIsOneClosedManifoldSurface(Gender gender)
    {
        var mesh = bodies.For(gender).Mesh;

        MeshTopology.AssertClosedManifold(mesh);
        // Vertices minus edges plus faces is 2 for a single closed surface without holes through
        // it. A loop, such as two fingertips fused together, would lower it to 0, and a separate
        // second shell would raise it to 4.
        Assert.Equal(2, MeshTopology.EulerCharacteristic(mesh.Vertices, mesh.Indices));
        // Simplification may end up to two triangles below the target, so 29,998 to 30,000 pass.
        Assert.InRange(mesh.TriangleCount, CoarseBodies.Settings.TargetTriangles - 2, CoarseBodies.Settings.TargetTriangles);
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void NormalsAreUnitLengthPointOutAndAgreeWithTheWinding(Gender gender)
    {
        var model = bodies.For(gender);
        var mesh = model.Mesh;

        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var n = mesh.Normals[i];
            Assert.InRange(n.Length(), 0.999f, 1.001f);
            var v = mesh.Vertices[i];
            // Distance grows towards the outside, so a step of half a unit along the normal must
            // give a larger value than the same step against it.
            Assert.True(model.Sdf.Distance(v + n * 0.5f) > model.Sdf.Distance(v - n * 0.5f), $"The normal at vertex {i} ({v}) points into the body.");
        }
        // A few triangles fold where the skin creases (between fingers, at the nostrils); the rest must agree.
        Assert.True(MeshTopology.WindingDisagreement(mesh) < 0.005, "Triangles must wind clockwise seen from outside.");
    }

    [Fact]
    public void TwoBuildsGiveIdenticalArrays()
    {
        // Uses the settings and the null folder that CoarseBodies uses, so the arrays can be
        // compared exactly, without a tolerance.
        var builder = new BodyModelBuilder(CoarseBodies.Settings, null, new DebugLog());

        var again = builder.Build(Gender.Male).Mesh;

        Assert.Equal(bodies.Male.Mesh.Vertices, again.Vertices);
        Assert.Equal(bodies.Male.Mesh.Normals, again.Normals);
        Assert.Equal(bodies.Male.Mesh.Indices, again.Indices);
        Assert.Equal(bodies.Male.Mesh.Colors, again.Colors);
    }

    [Theory]
    [InlineData(Gender.Male, 480f)]
    [InlineData(Gender.Female, 455f)]
    public void FigureStandsOnTheGroundWithItsHeight(Gender gender, float height)
    {
        var (min, max) = bodies.For(gender).Mesh.Bounds;

        // Both figures have their soles near y = -240 whatever their height, so the male ends near
        // 240 and the female near 215.
        Assert.InRange(min.Y, -241.5f, -238.5f);
        Assert.InRange(max.Y - min.Y, height - 3f, height + 3f);
        Assert.InRange((min.X + max.X) * 0.5f, -1f, 1f);
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void WholeFigureIsInViewOfTheStartCameraAndInsideTheDragBox(Gender gender)
    {
        var (min, max) = bodies.For(gender).Mesh.Bounds;
        // At z = 0 this camera sees 600 * tan 30°, about 346 units, up and down, and 1.6 times
        // that to each side.
        var camera = new Frustum(new Vector3(0f, 0f, -600f), 60f, 1.6f);

        Assert.True(camera.ContainsBox(min, max), $"Bounds {min}..{max} leave the view of a camera at (0, 0, -600).");
        Assert.True(min.X >= -350f && max.X <= 300f && min.Y >= -400f && max.Y <= 800f, "The figure leaves the drag box.");
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void FigureFacesMinusZ(Gender gender)
    {
        var model = bodies.For(gender);
        var noseTip = model.PlaceOnSurface(new MarkerHint("nose", [gender], 0f, 0.905f, 0f, HintSide.Front)).Position;
        var backOfHead = model.PlaceOnSurface(new MarkerHint("back", [gender], 0f, 0.905f, 0f, HintSide.Back)).Position;
        // Vertices below -235 belong to the lowest few units of the feet; the front is towards -z,
        // so the smallest z is at the toes.
        var toes = model.Mesh.Vertices.Where(v => v.Y < -235f).Min(v => v.Z);
        var heels = model.Mesh.Vertices.Where(v => v.Y < -235f).Max(v => v.Z);

        // The limit scales with the figure: -25 at a height of 480, about -23.7 at 455.
        Assert.True(noseTip.Z < -25f * model.Height / 480f, $"Nose tip at {noseTip}.");
        Assert.True(backOfHead.Z > 20f, $"Back of the head at {backOfHead}.");
        // If the heels reach z = 10, the toes must reach beyond -25.
        Assert.True(-toes > 2.5f * heels, $"Toes at z {toes}, heels at z {heels}: the feet must point forward.");
    }
}

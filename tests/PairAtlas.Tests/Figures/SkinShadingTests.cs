/*
 * Checks the vertex colours baked into the coarse meshes of both figures. Brightness averages the
 * colours around a point, and the tests compare such patches: navel and throat notch against open
 * chest, and iris against cheek. The bodies come from a shared collection fixture, so the tests
 * must not change them.
 */
using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

[Collection(CoarseBodiesCollection.Name)]
public class SkinShadingTests(CoarseBodies bodies)
{
    public static TheoryData<Gender> Genders => new() { Gender.Male, Gender.Female };

    private static float Brightness(BodyModel model, Vector3 near, float radius)
    {
        var mesh = model.Mesh;
        // Coarse meshes have few vertices, so a radius that is too small can catch none; that
        // fails with a clear message instead of as an average over nothing.
        var picked = Enumerable.Range(0, mesh.Vertices.Length).Where(i => Vector3.Distance(mesh.Vertices[i], near) < radius).ToList();
        Assert.True(picked.Count > 0, $"No vertex within {radius} of {near}.");
        return picked.Average(i => (mesh.Colors![i].X + mesh.Colors[i].Y + mesh.Colors[i].Z) / 3f);
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void EveryVertexHasAColourAndCreasesAreDarkerThanOpenSkin(Gender gender)
    {
        var model = bodies.For(gender);
        var colors = model.Mesh.Colors;
        // Moves sideways from the breastbone by 3.5% of the height, away from the midline. Only X
        // changes, so the point is projected back onto the skin before its brightness is taken.
        var open = model.Sdf.Landmarks["breastbone middle"] with { X = 0.035f * model.Height };

        Assert.NotNull(colors);
        Assert.Equal(model.Mesh.Vertices.Length, colors.Length);
        Assert.All(colors, c => Assert.True(c.X > 0f && c.X <= 1f && c.Y > 0f && c.Y <= 1f && c.Z > 0f && c.Z <= 1f && c.W == 1f, $"Colour {c} is out of range."));
        var navel = Brightness(model, model.Sdf.Landmarks["navel"], 3f);
        var notch = Brightness(model, model.Sdf.Landmarks["suprasternal notch"], 3f);
        var chest = Brightness(model, SurfaceProjector.Nearest(model.Sdf, open), 4f);
        // The margins make the crease visibly darker: with a chest at 0.80 the navel must be under
        // 0.75 and the notch under 0.77.
        Assert.True(navel < chest - 0.05f, $"Navel {navel} against open chest {chest}.");
        Assert.True(notch < chest - 0.03f, $"Notch {notch} against open chest {chest}.");
    }

    [Theory]
    [MemberData(nameof(Genders))]
    public void TheEyesAreOpenWithDarkIrises(Gender gender)
    {
        var model = bodies.For(gender);
        foreach (var side in new[] { 1f, -1f })
        {
            // Given in model units and mirrored in x, then converted to the figure's world units.
            var iris = model.Sdf.ToWorld(new Vector3(side * 8.5f, 208.5f, -15.8f - 4.8f));
            var skinBelowEye = model.Sdf.Landmarks[side > 0f ? "cheekbone left" : "cheekbone right"];

            // The small radius matters, since a wider one would average in lighter surroundings.
            Assert.True(Brightness(model, iris, 1.6f) < 0.5f, "The iris is not drawn in the open eye.");
            Assert.True(Brightness(model, skinBelowEye, 2f) > 0.75f, "The cheek below the eye is painted.");
        }
    }
}

/*
 * Builds the male figure at full settings and checks the mesh as a whole: triangle count, closed
 * manifold topology, sphere-like connectivity and consistent winding.
 */
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Scene.Figures;
using PairAtlas.Tests.Meshing;

namespace PairAtlas.Tests.Figures;

public class FullResolutionBodyMeshTests
{
    [Fact]
    public void ShippedMeshIsOneClosedManifoldSurfaceOfTheIntendedSize()
    {
        var mesh = new BodyModelBuilder(BodyMeshSettings.Full, null, new DebugLog()).Build(Gender.Male).Mesh;

        Assert.InRange(mesh.TriangleCount, 60_000, 200_000);
        MeshTopology.AssertClosedManifold(mesh);
        // Vertices minus edges plus faces is 2 for one closed surface without handles; a second
        // separate shell would add 2.
        Assert.Equal(2, MeshTopology.EulerCharacteristic(mesh.Vertices, mesh.Indices));
        Assert.True(MeshTopology.WindingDisagreement(mesh) < 0.001);
    }
}

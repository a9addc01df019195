/*
 * Checks the geometry of the markers on both body models: where they sit, how far they stand out,
 * how they are picked and from which side the camera views them. Positions are measured against
 * the figure's signed distance function, which is negative inside the body, and against the drawn
 * meshes, which only approximate that surface. MarkersWithFigures pairs each marker with the model
 * it belongs to. Distances are in world units, so mesh vertices go through the marker's transform
 * before they are compared.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Figures;
using PairAtlas.Scene.Stage;
using PairAtlas.Scene.Meshing;

namespace PairAtlas.Tests.Stage;

[Collection(StageCollection.Name)]
public class MarkerPlacementTests(StageFixture fixture)
{
    /// <summary>
    /// The figure is chosen by tag: the two male tags give the male figure, anything else the
    /// female one. A new marker tag would need a case here.
    /// </summary>
    private static IEnumerable<(SceneObject Marker, BodyModel Figure)> MarkersWithFigures(BodyStageRefs stage) =>
        stage.ScanPoints.Concat(stage.CorrespondingPoints).Select(m => (m,
            m.Tag is MarkerTags.ScanPointsMale or MarkerTags.MaleCorrespondingPoints ? stage.Figures.Male : stage.Figures.Female));

    /// <summary>The drawn skin may lie this far from the skin the markers are placed on (the test figures' coarse grid).</summary>
    private const float MostOffTheDrawnSkin = 0.6f;

    /// <summary>
    /// The marker's dome stands no higher than this over the skin (its top stands 1.6 units out on flat skin,
    /// more in the navel's hollow); a ball resting on the skin stood 5.3 units out.
    /// </summary>
    private const float HighestDomeTop = 2.5f;

    [Fact]
    public void EveryMarkerSitsOnItsModelsDrawnSkin_AsALowDomeAlongTheSkinNormal()
    {
        var (_, stage) = fixture.Build();

        foreach (var (marker, figure) in MarkersWithFigures(stage))
        {
            var at = marker.Transform.Position;
            // The absolute value allows the marker's origin to lie slightly inside or outside the
            // skin.
            Assert.True(MathF.Abs(figure.Sdf.Distance(at)) < 0.5f, $"{marker.Path} at {at} is off the {figure.Gender} skin.");
            // OfType drops a null mesh, so a figure without a low-detail version is checked on its
            // full mesh alone.
            foreach (var drawn in new[] { figure.Mesh, figure.LowDetailMesh }.OfType<Mesh>())
            {
                var off = MeshDistance.To(drawn, at);
                Assert.True(off < MostOffTheDrawnSkin, $"{marker.Path} stands {off:0.00} units off the drawn {figure.Gender} skin.");
            }
            var shape = marker.GetComponent<MeshRenderer>()!.Mesh!.Vertices.Select(v => marker.Transform.TransformPoint(v)).ToList();
            // The vertex farthest outside the body is the dome's top. The lower bound of 0.5
            // catches a dome sunk into the skin, the upper one a marker standing out like a ball.
            var top = shape.Max(v => figure.Sdf.Distance(v));
            Assert.InRange(top, 0.5f, HighestDomeTop);
            var up = marker.Transform.Up;
            // For unit vectors, a dot product above 0.999 means the two directions differ by less
            // than about 2.6 degrees.
            Assert.True(Vector3.Dot(up, marker.GetComponent<MarkerPlacement>()!.Normal) > 0.999f, $"{marker.Path} does not stand along the skin normal.");
        }
    }

    [Fact]
    public void PickBoxEnclosesTheMarkerDomeAndIsAFewUnitsAcross()
    {
        var (_, stage) = fixture.Build();

        foreach (var marker in stage.ScanPoints.Concat(stage.CorrespondingPoints))
        {
            var box = marker.GetComponent<BoxCollider>()!;
            var mesh = marker.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.Equal(MarkerPickBox.Size, box.Size);
            Assert.Equal(MarkerPickBox.Center, box.Center);
            // A box reaches half its size from its centre on each axis; these corners are in the
            // marker's local space, like the vertices tested below.
            var min = box.Center - box.Size * 0.5f;
            var max = box.Center + box.Size * 0.5f;
            // The dome's lower half lies under the skin, below the box's floor; what stands out is inside the box.
            Assert.All(mesh.Vertices.Where(v => v.Y >= 0f), v => Assert.True(v.X >= min.X && v.Y >= min.Y - 1e-6f && v.Z >= min.Z && v.X <= max.X && v.Y <= max.Y && v.Z <= max.Z, $"{v} of {marker.Name} lies outside its pick box."));
            // The box is sized in local units, so the marker's scale has to be applied before
            // judging how large a target it is in the world.
            var worldSize = box.Size * marker.Transform.LossyScale;
            Assert.InRange(worldSize.X, 4f, 7f);
            Assert.InRange(worldSize.Y, 7f, 10f);
        }
    }

    [Fact]
    public void ClickOnAFrontMarkerInTheResetViewHitsIt()
    {
        var (_, stage) = fixture.Build();
        var nose = stage.ScanPoints.First(m => m.Name == "NAS" && m.Tag == MarkerTags.ScanPointsMale);
        // Aims at the centre of the dome's sphere, projects it to the screen and casts a ray back
        // through that pixel, as a click there would. The hit must be the marker itself, so
        // nothing in front, the body's collider included, may take the ray first.
        var ball = nose.Transform.TransformPoint(MarkerFactory.SphereCentre);
        var screen = stage.Camera.WorldToScreenPoint(ball);

        var hit = Physics.Raycast(stage.Camera.World, stage.Camera.ScreenPointToRay(new Vector2(screen.X, screen.Y)));

        Assert.NotNull(hit);
        Assert.Equal("NAS", hit.Value.Collider.Owner.Name);
    }

    [Fact]
    public void APairMarkerOnTheSameSpotAsAScanPointMarkerCoversIt()
    {
        var (_, stage) = fixture.Build();
        // The tag belongs to the key because both models can carry the same pair code; by name
        // alone such entries would collide and ToDictionary would throw.
        var pairs = stage.CorrespondingPoints.ToDictionary(m => (m.Name, m.Tag));
        var covered = 0;

        foreach (var scanPoint in stage.ScanPoints)
        {
            var pairTag = scanPoint.Tag == MarkerTags.ScanPointsMale ? MarkerTags.MaleCorrespondingPoints : MarkerTags.FemaleCorrespondingPairs;
            // Many codes need not be both scan point and pair, so those without a pair on the same
            // model are skipped and not counted.
            if (!pairs.TryGetValue((scanPoint.Name + "_CP", pairTag), out var pair)) continue;
            Assert.True(Vector3.Distance(scanPoint.Transform.Position, pair.Transform.Position) < 1e-3f, $"{pair.Path} is not where {scanPoint.Path} is.");
            // The dome is treated as an ellipsoid with these two radii, its centre at the sphere
            // centre and its axis along the marker's up direction.
            var (across, high) = Radii(pair.GetComponent<MeshRenderer>()!.Mesh!, pair.Transform);
            var centre = pair.Transform.TransformPoint(MarkerFactory.SphereCentre);
            var up = pair.Transform.Up;
            // Clear of the pair dome by more than the depth buffer resolves at the reset distance.
            Assert.All(scanPoint.GetComponent<MeshRenderer>()!.Mesh!.Vertices, v =>
            {
                var d = scanPoint.Transform.TransformPoint(v) - centre;
                // Splits the offset from the centre into its height along the axis and its
                // distance from that axis, the two coordinates the ellipse test needs.
                var along = Vector3.Dot(d, up);
                var side = (d - along * up).Length();
                // Both radii are shrunk by 0.1 to demand a clear margin. With radii of 2.1 and
                // 1.1, for example, a vertex 1 to the side and 0.5 up gives 0.25 + 0.25 = 0.5,
                // which is below 1 and therefore hidden.
                Assert.True(Ellipse(side / (across - 0.1f), along / (high - 0.1f)) < 1f, $"{scanPoint.Path} shows through {pair.Name}.");
            });
            covered++;
        }
        // Without this count the test would pass even if no scan point shared its spot with a
        // pair.
        Assert.True(covered > 10, $"Only {covered} scan points are also pairs.");
    }

    /// <summary>A marker dome's radius across the skin and its height along the normal, in world units.</summary>
    private static (float Across, float High) Radii(Mesh dome, Transform placed)
    {
        var centre = placed.TransformPoint(MarkerFactory.SphereCentre);
        var points = dome.Vertices.Select(v => placed.TransformPoint(v) - centre).ToList();
        // The two maxima may come from different vertices. Subtracting the part along Up leaves
        // the sideways offset, whose length is the radius across the skin.
        return (points.Max(p => (p - Vector3.Dot(p, placed.Up) * placed.Up).Length()), points.Max(p => Vector3.Dot(p, placed.Up)));
    }

    /// <summary>
    /// Left side of the ellipse equation for coordinates already divided by their radii: below 1 is
    /// inside, 1 is on the surface.
    /// </summary>
    private static float Ellipse(float x, float y) => x * x + y * y;

    public static TheoryData<string, PivotDirection> KnownMarkers() => new()
    {
        { "NAS", PivotDirection.front },
        { "THY", PivotDirection.front },
        { "OCC", PivotDirection.back },
        { "SAC", PivotDirection.back },
        { "VTX", PivotDirection.top },
        { "SLL", PivotDirection.bottom },
        // The figure's own left is at +x, which the camera sees from the right.
        { "TML", PivotDirection.right },
        { "TMR", PivotDirection.left },
    };

    /// <summary>
    /// The expected side is the one the camera looks from, so left and right are the viewer's, not
    /// the figure's. A code's scan point and pair markers must agree on it, on whichever models
    /// carry them.
    /// </summary>
    [Theory]
    [MemberData(nameof(KnownMarkers))]
    public void PivotDirectionLooksAtTheMarkerFromOutside(string code, PivotDirection expected)
    {
        var (_, stage) = fixture.Build();

        foreach (var marker in stage.ScanPoints.Where(m => m.Name == code))
            Assert.Equal(expected, stage.PivotDirections[marker]);
        foreach (var marker in stage.CorrespondingPoints.Where(m => m.Name == code + "_CP"))
            Assert.Equal(expected, stage.PivotDirections[marker]);
    }

    [Fact]
    public void CameraFocusedOnAnyMarkerFromItsDirectionStaysOutsideTheBody()
    {
        var (_, stage) = fixture.Build();

        foreach (var (marker, figure) in MarkersWithFigures(stage))
        {
            var side = PivotDirectionTable.CameraSide(stage.PivotDirections[marker]);
            // Steps from the marker towards the camera's side by the focus depth, which is where
            // the camera stands when focused on it. A positive distance there means outside the
            // body; a wrong direction could put the camera inside or behind a limb.
            var camera = marker.Transform.Position + side * StageCamera.MarkerFocusDepth;
            Assert.True(figure.Sdf.Distance(camera) > 0f, $"Focused on {marker.Path}, the camera would sit inside the body at {camera}.");
        }
    }
}

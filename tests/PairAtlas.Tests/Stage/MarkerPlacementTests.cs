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
    private static IEnumerable<(SceneObject Marker, BodyModel Figure)> MarkersWithFigures(BodyStageRefs stage) =>
        stage.ScanPoints.Concat(stage.CorrespondingPoints).Select(m => (m,
            m.Tag is MarkerTags.ScanPointsMale or MarkerTags.MaleCorrespondingPoints ? stage.Figures.Male : stage.Figures.Female));

    [Fact]
    public void EveryMarkerStandsOnItsModelsSkinWithItsBallOutside()
    {
        var (_, stage) = fixture.Build();

        foreach (var (marker, figure) in MarkersWithFigures(stage))
        {
            var at = marker.Transform.Position;
            Assert.True(MathF.Abs(figure.Sdf.Distance(at)) < 0.5f, $"{marker.Path} at {at} is off the {figure.Gender} skin.");
            var ball = marker.Transform.TransformPoint(MarkerFactory.SphereCentre);
            // Outside the skin; in a dimple such as the navel the skin comes closer than the ball's radius.
            Assert.True(figure.Sdf.Distance(ball) > 0.5f, $"The ball of {marker.Path} sinks into the skin.");
            var up = marker.Transform.Up;
            Assert.True(Vector3.Dot(up, marker.GetComponent<MarkerPlacement>()!.Normal) > 0.999f, $"{marker.Path} does not stand along the skin normal.");
        }
    }

    [Fact]
    public void PickBoxEnclosesTheMarkerBallAndIsAFewUnitsAcross()
    {
        var (_, stage) = fixture.Build();

        foreach (var marker in stage.ScanPoints.Concat(stage.CorrespondingPoints))
        {
            var box = marker.GetComponent<BoxCollider>()!;
            var mesh = marker.GetComponent<MeshRenderer>()!.Mesh!;
            Assert.Equal(MarkerPickBox.Size, box.Size);
            Assert.Equal(MarkerPickBox.Center, box.Center);
            var min = box.Center - box.Size * 0.5f;
            var max = box.Center + box.Size * 0.5f;
            Assert.All(mesh.Vertices, v => Assert.True(v.X >= min.X && v.Y >= min.Y && v.Z >= min.Z && v.X <= max.X && v.Y <= max.Y && v.Z <= max.Z, $"{v} of {marker.Name} lies outside its pick box."));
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
        var pairs = stage.CorrespondingPoints.ToDictionary(m => (m.Name, m.Tag));
        var covered = 0;

        foreach (var scanPoint in stage.ScanPoints)
        {
            var pairTag = scanPoint.Tag == MarkerTags.ScanPointsMale ? MarkerTags.MaleCorrespondingPoints : MarkerTags.FemaleCorrespondingPairs;
            if (!pairs.TryGetValue((scanPoint.Name + "_CP", pairTag), out var pair)) continue;
            Assert.True(Vector3.Distance(scanPoint.Transform.Position, pair.Transform.Position) < 1e-3f, $"{pair.Path} is not where {scanPoint.Path} is.");
            var pairBall = pair.GetComponent<MeshRenderer>()!.Mesh!;
            var centre = pair.Transform.TransformPoint(MarkerFactory.SphereCentre);
            var pairRadius = Vector3.Distance(centre, pair.Transform.TransformPoint(pairBall.Vertices[0]));
            // Clear of the pair ball by more than the depth buffer resolves at the reset distance.
            Assert.All(scanPoint.GetComponent<MeshRenderer>()!.Mesh!.Vertices,
                v => Assert.True(Vector3.Distance(centre, scanPoint.Transform.TransformPoint(v)) < pairRadius - 0.1f, $"{scanPoint.Path} shows through {pair.Name}."));
            covered++;
        }
        Assert.True(covered > 10, $"Only {covered} scan points are also pairs.");
    }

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
            var camera = marker.Transform.Position + side * StageCamera.MarkerFocusDepth;
            Assert.True(figure.Sdf.Distance(camera) > 0f, $"Focused on {marker.Path}, the camera would sit inside the body at {camera}.");
        }
    }
}

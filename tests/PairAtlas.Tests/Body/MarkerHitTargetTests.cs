using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Scene.Stage;

namespace PairAtlas.Tests.Body;

/// <summary>
/// The markers' pointer targets in the real main scene at three zooms: the whole body, the head and a close-up of
/// one point. However small a marker is drawn, a press 10 px from its centre lands on it; where two targets
/// overlap the nearer centre wins; a press far from every marker lands on none.
/// </summary>
public class MarkerHitTargetTests
{
    public enum Zoom { WholeBody, Head, CloseUp }

    private static void ZoomTo(HeadlessApp scene, Zoom zoom)
    {
        scene.Press("ResetButton");
        scene.Idle(3f);
        if (zoom == Zoom.Head) scene.Press("HeadButton");
        if (zoom == Zoom.CloseUp)
        {
            var centre = scene.World.ScreenSize * 0.5f;
            var middle = Seen(scene).OrderBy(s => Vector2.Distance(s.At, centre)).First().Marker;
            middle.GetComponent<OnMouseClickClass>()!.CallForFocus();
        }
        scene.Idle(3f);
    }

    /// <summary>Scan point markers drawn in the window, away from its edges, not under the interface nor behind the body.</summary>
    private static List<(SceneObject Marker, Vector2 At)> Seen(HeadlessApp scene)
    {
        var size = scene.World.ScreenSize;
        return scene.Drawn(LoadScanPoints.MaleMarkerTag)
            .Select(m => (Marker: m, At: scene.DrawnAt(m)))
            .Where(s => s.At.X > 40 && s.At.Y > 40 && s.At.X < size.X - 40 && s.At.Y < size.Y - 40)
            .Where(s => !scene.World.IsOverInterface(s.At) && !new ScreenPicker().IsHidden(scene.World, scene.View, s.Marker.GetComponent<BoxCollider>()!))
            .ToList();
    }

    private static float DrawnDiameter(HeadlessApp scene, SceneObject marker)
    {
        var centre = ScreenPicker.DrawnCentre(marker.GetComponent<BoxCollider>()!);
        var across = Vector3.Transform(Vector3.UnitX, scene.View.Transform.Rotation) * MarkerFactory.SphereRadius * MarkerPickBox.MarkerScale;
        return 2 * Vector2.Distance(scene.ScreenOf(centre), scene.ScreenOf(centre + across));
    }

    [Theory]
    [InlineData(Zoom.WholeBody)]
    [InlineData(Zoom.Head)]
    [InlineData(Zoom.CloseUp)]
    public void APress10PxOffAMarkersCentre_LandsOnIt_TheNearerOfTwoWins_AndFarFromAllNoneIsHit(Zoom zoom)
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        ZoomTo(scene, zoom);
        var seen = Seen(scene);
        var size = scene.World.ScreenSize;
        Assert.True(seen.Count >= 3, $"{seen.Count} markers seen");
        float Nearest(Vector2 at, SceneObject? except = null) =>
            seen.Where(s => s.Marker != except).Min(s => Vector2.Distance(s.At, at));

        // A marker with room round it: 10 px off its centre is nearer to it than to any other.
        var (alone, aloneAt) = seen.First(s => Nearest(s.At, s.Marker) > 26f);
        var off = aloneAt + new Vector2(10f, 0f);
        if (zoom == Zoom.WholeBody)
        {
            Assert.True(DrawnDiameter(scene, alone) < 10f, $"the marker is drawn {DrawnDiameter(scene, alone)} px across");
            Assert.NotEqual(alone, Physics.Raycast(scene.World, scene.View.ScreenPointToRay(off))?.Collider.Owner);
        }
        Assert.Same(alone, scene.PickedAt(off));

        // Two markers side by side, their drawn spheres 6 px apart (at least 16 px between centres, so where they are
        // drawn small their targets overlap): the other one is moved beside the first.
        var (a, aAt) = seen.Where(s => s.Marker != alone).OrderBy(s => Vector2.Distance(s.At, size * 0.5f)).First();
        var b = seen.Where(s => s.Marker != alone && s.Marker != a).OrderBy(s => Vector2.Distance(s.At, aAt)).First().Marker;
        var right = Vector3.Transform(Vector3.UnitX, scene.View.Transform.Rotation);
        var perPixel = 1f / Vector2.Distance(scene.ScreenOf(a.Transform.Position), scene.ScreenOf(a.Transform.Position + right));
        var spacing = MathF.Max(16f, DrawnDiameter(scene, a) + 6f);
        b.Transform.Position = a.Transform.Position + right * (spacing * perPixel);
        b.Transform.Rotation = a.Transform.Rotation;
        // Where the skin beside the first curves into the body (a cheek beside the nose), the moved marker is drawn over
        // it instead: slid along its line of sight towards the camera, so it keeps its place on the screen.
        var eye = scene.View.Transform.Position;
        for (var step = 0; step < 20 && new ScreenPicker().IsHidden(scene.World, scene.View, b.GetComponent<BoxCollider>()!); step++)
            b.Transform.Position = eye + (b.Transform.Position - eye) * 0.98f;
        var bAt = scene.DrawnAt(b);
        Assert.InRange(Vector2.Distance(aAt, bAt), spacing - 2f, spacing + 2f);
        Assert.Same(a, scene.PickedAt(Vector2.Lerp(aAt, bAt, 0.4f)));
        Assert.Same(b, scene.PickedAt(Vector2.Lerp(aAt, bAt, 0.6f)));
        Assert.Same(b, scene.PickedAt(bAt + Vector2.Normalize(bAt - aAt) * 10f));
        seen.Add((b, bAt));

        // Far from every marker, on the body or beside it.
        var far = Enumerable.Range(4, 28).SelectMany(x => Enumerable.Range(4, 16).Select(y => new Vector2(x * size.X / 36, y * size.Y / 24)))
            .First(p => Nearest(p) > 40f && !scene.World.IsOverInterface(p));
        Assert.Null(scene.PickedAt(far));

        // The press path itself, with the mouse: off the centre it focuses the marker, far away it leaves it focused.
        scene.Mouse.Frame(BodyScene.Frame, off);
        scene.ClickAt(off);
        Assert.Same(alone, UniversalClass.Of(scene.World).CurrentPoint);
        scene.Press(Platform.Input.Key.Escape);
        scene.Idle(0.5f);
        scene.ClickAt(far);
        Assert.Same(alone, UniversalClass.Of(scene.World).CurrentPoint);
    }
}

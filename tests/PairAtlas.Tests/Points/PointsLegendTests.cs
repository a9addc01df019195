/*
 * Drives the main scene through its buttons and checks three things that must agree with the drawn
 * markers: the legend, the code labels and the hover label. Each test starts its own scene,
 * presses the buttons that show the points, and idles so that the scene can catch up before
 * anything is read. Legend colours are compared with the materials of real markers, and label
 * positions with the places where the markers are drawn. The Labels toggle is checked against the
 * app state in both directions.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Stage;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.Points;

/// <summary>The Points legend, its Labels toggle and the code labels in the real main scene.</summary>
public class PointsLegendTests
{
    private static SceneObject Legend(HeadlessApp scene) => scene.Named("PointsLegend");

    private static MarkerCodeLabels CodeLabels(HeadlessApp scene) => scene.World.FindObjectOfType<MarkerCodeLabels>()!;

    [Fact]
    public void TheLegend_ShowsWithThePointsOrThePressurePoints_AndNamesFourDistinctColours()
    {
        using var scene = BodyScene.Start();
        Assert.False(Legend(scene).ActiveInHierarchy);

        scene.Press("PointsButton");
        scene.Idle(0.2f);
        Assert.True(Legend(scene).ActiveInHierarchy);
        var rows = Legend(scene).Transform.Children.Select(c => c.Owner).Where(o => o.Name.StartsWith("Legend ")).ToList();
        // The order of the rows is part of the check, and the colours read below are indexed by
        // it: 0 is the scan point, 3 the pregnancy caution.
        Assert.Equal(["Scan point", "Pair point", "Pressure point", "Avoid in pregnancy"],
            rows.Select(r => r.GetComponentInChildren<TextLabel>()!.Text));
        var colours = rows.Select(r => r.Transform.Find("Dot")!.Owner.GetComponent<UiImage>()!.Color).ToList();
        Assert.Equal(4, colours.Distinct().Count());
        var scanMaterial = scene.Loader.Original!.BaseColor;
        // Compared with the material the markers use, so recolouring either the legend or the
        // markers alone fails here.
        Assert.Equal(new UiColor(scanMaterial.X, scanMaterial.Y, scanMaterial.Z), colours[0]);
        var caution = scene.World.FindAllNamed("PP Hegu L")[0].GetComponent<MeshRenderer>()!.Material!.BaseColor;
        Assert.Equal(new UiColor(caution.X, caution.Y, caution.Z), colours[3]);

        scene.Press("PointsButton");
        scene.Idle(0.2f);
        // The points are hidden first, so the legend's return below is owed to the pressure points
        // alone.
        Assert.False(Legend(scene).ActiveInHierarchy);
        scene.Press("PressurePointsButton");
        scene.Idle(0.2f);
        Assert.True(Legend(scene).ActiveInHierarchy);
    }

    [Fact]
    public void LabelsOn_EverySeenMarkerThatFitsShowsItsCode_NoTwoOverlap_AndOffHidesThemAll()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        scene.Idle(0.5f);
        // Showing the points does not switch their labels on; that takes the toggle.
        Assert.Empty(CodeLabels(scene).Shown);

        scene.Click("LabelsToggle");
        scene.Idle(0.2f);
        // Written in full because inside PairAtlas.Tests the short name AppState means the
        // namespace PairAtlas.Tests.AppState.
        Assert.True(PairAtlas.Core.AppState.Of(scene.World).MarkerLabelsShown);
        var shown = CodeLabels(scene).Shown;
        var drawn = scene.Drawn(LoadScanPoints.MaleMarkerTag).ToList();
        // The upper bound is one below the number of drawn markers: at least one of them must go
        // without a label in this view.
        Assert.InRange(shown.Count, 10, drawn.Count - 1);
        var pills = scene.Named("MarkerCodeLabels").Transform.Children.Select(c => c.Owner).Where(o => o.ActiveSelf).ToList();
        Assert.Equal(shown.Count, pills.Count);
        // Both lists are sorted, since only the set of codes matters and not the order in which
        // the pills are placed.
        Assert.Equal(shown.Select(s => s.Marker.Name).Order(), pills.Select(p => p.GetComponentInChildren<TextLabel>()!.Text).Order());
        var boxes = pills.Select(p => p.GetComponent<UiRect>()!.Bounds).ToList();
        // Compares each pair once. Boxes may touch or share a sliver; only an overlap of more than
        // half a unit in both width and height fails.
        for (var i = 0; i < boxes.Count; i++)
            for (var j = i + 1; j < boxes.Count; j++)
                Assert.False(boxes[i].Intersect(boxes[j]) is { Width: > 0.5f, Height: > 0.5f }, $"labels {pills[i].Name} and {pills[j].Name} overlap");
        // Each label sits beside its marker.
        foreach (var (marker, _) in shown)
        {
            var at = UiScreen.ToInterface(scene.DrawnAt(marker), scene.World.ScreenSize);
            var box = pills.Single(p => p.GetComponentInChildren<TextLabel>()!.Text == marker.Name).GetComponent<UiRect>()!.Bounds;
            // Clamping gives the point of the box nearest the marker, so the distance is 0 inside
            // it. For a box from (10, 10) to (30, 20) and a marker at (5, 15), the nearest point
            // is (10, 15) and the distance 5.
            Assert.InRange(Vector2.Distance(Vector2.Clamp(at, box.Position, box.Position + box.Size), at), 0f, 14f);
        }

        // Turned to its back, the body hides the front markers, and their labels go with them.
        scene.Camera.TargetRot = new Vector3(0f, 180f, 0f);
        scene.Idle(3f);
        var front = shown.Select(s => s.Marker).ToHashSet();
        // Limited to markers that clearly faced the front; one on the side of the body may still
        // be seen from behind.
        Assert.DoesNotContain(CodeLabels(scene).Shown, s => front.Contains(s.Marker) && s.Marker.GetComponent<MarkerPlacement>() is { Normal.Z: < -0.5f });

        // The state lives in one place: set there, the toggle follows; the toggle's click clears it.
        PairAtlas.Core.AppState.Of(scene.World).MarkerLabelsShown = false;
        scene.Idle(0.1f);
        Assert.False(scene.Get<UiToggle>("LabelsToggle").IsOn);
        Assert.Empty(CodeLabels(scene).Shown);
        Assert.DoesNotContain(scene.Named("MarkerCodeLabels").Transform.Children, c => c.Owner.ActiveSelf);
        // The state was cleared above, so the first click turns the labels on and the second
        // clears them again.
        scene.Click("LabelsToggle");
        scene.Click("LabelsToggle");
        Assert.False(PairAtlas.Core.AppState.Of(scene.World).MarkerLabelsShown);
    }

    [Fact]
    public void HoveringAPressurePoint_ShowsItsCodeAndItsNameWithTheSide()
    {
        using var scene = BodyScene.Start();
        scene.Press("PressurePointsButton");
        scene.Idle(0.5f);
        var point = scene.World.FindAllNamed("PP Hegu L")[0];
        // The pointer is placed 9 to the right of the marker's centre, so hovering has to work a
        // little off the middle too.
        scene.Mouse.Frame(BodyScene.Frame, scene.DrawnAt(point) + new Vector2(9f, 0f));
        scene.Idle(2 * BodyScene.Frame);
        var hover = scene.World.FindObjectOfType<MarkerHoverLabel>()!;
        Assert.Same(point, hover.HoveredMarker);
        Assert.Equal(("LI4", "Hegu (left)"), (hover.CodeText!.Text, hover.NameText!.Text));
        // Hegu is one of the points to avoid in pregnancy, hence the caution colour on its code.
        Assert.Equal(hover.CautionColour, hover.CodeText.Color);
    }
}

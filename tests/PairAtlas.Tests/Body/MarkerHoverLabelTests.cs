/*
 * Drives the hover label through the real scene: the mouse is moved for a frame, then the label's
 * visibility and texts are read back together with HoveredMarker. The first test goes from markers
 * to a turned view, an empty place and an interface card, each step starting from the state the
 * one before left. The second does the same for a pair marker, which has to be shown and focused
 * first. Screen positions are projected afresh after the view has moved, since earlier ones no
 * longer match the markers.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Body;

/// <summary>The markers' hover label in the real main scene: the marker under the pointer, and nothing over the interface.</summary>
public class MarkerHoverLabelTests
{
    private static MarkerHoverLabel Hover(HeadlessApp scene) => scene.World.FindObjectOfType<MarkerHoverLabel>()!;

    /// <summary>
    /// The texts are read even when the label is hidden, so after a hide only Shown says anything
    /// about what the user sees.
    /// </summary>
    private static (bool Shown, string Code, string Name) Label(HeadlessApp scene)
    {
        var hover = Hover(scene);
        return (hover.Label!.ActiveInHierarchy, hover.CodeText!.Text, hover.NameText!.Text);
    }

    /// <summary>
    /// Moves the pointer without a click and runs one frame, so the label can be read straight
    /// afterwards.
    /// </summary>
    private static void PointAt(HeadlessApp scene, Vector2 at) => scene.Mouse.Frame(BodyScene.Frame, at);

    [Fact]
    public void PointerOverAMarker_ShowsItsCodeAndName_BesideThePointer_AndNothingOverTheBodyOrTheInterface()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        scene.Idle(0.5f);
        var markers = scene.TappableMaleMarkers();
        Assert.True(markers.Count >= 2, $"{markers.Count} markers to point at");

        // Taking two different markers shows that the label changes from one to the next.
        foreach (var marker in new[] { markers[0], markers[^1] })
        {
            var at = scene.ScreenOf(marker.Transform.Position);
            PointAt(scene, at);
            Assert.Equal((true, marker.Name, marker.GetComponent<ScanPointID>()!.ScanPointName), Label(scene));
            Assert.Same(marker, Hover(scene).HoveredMarker);
            var box = Hover(scene).Label!.GetComponent<UiRect>()!.Bounds;
            var pointer = UiScreen.ToInterface(at, scene.World.ScreenSize);
            // Clamping the pointer to the box gives the box's nearest point, so the gap is 0 when
            // the pointer is inside and otherwise the distance to the edge.
            var gap = Vector2.Distance(Vector2.Clamp(pointer, box.Position, box.Position + box.Size), pointer);
            Assert.True(gap is > 0f and < 40f, $"the label is at {box} for a pointer at {pointer}");
            Assert.False(box.Contains(pointer), "the label covers the pointer");
        }

        // The pointer still over the last marker while the view glides away from it.
        PointAt(scene, scene.ScreenOf(markers[0].Transform.Position));
        scene.Press("ResetButton");
        scene.Camera.TargetRot = new Vector3(0f, 90f, 0f);
        scene.Idle(2f);
        // Another marker or none may be under the resting pointer by now; the check is that the
        // first one was let go though the mouse did not move.
        Assert.NotEqual(markers[0], Hover(scene).HoveredMarker);

        PointAt(scene, new Vector2(40f, scene.World.ScreenSize.Y * 0.5f));
        Assert.False(Label(scene).Shown);

        // An interface card over a marker: the marker is still the ray's first hit, but the pointer is on the card.
        scene.Press("ResetButton");
        scene.Idle(3f);
        var covered = markers[0];
        var under = scene.ScreenOf(covered.Transform.Position);
        var card = scene.World.CreateObject("Card over a marker", scene.Named("Interface"));
        var cardRect = card.AddComponent<UiRect>();
        card.AddComponent<UiImage>();
        var scale = scene.World.FindObjectOfType<UiCanvas>()!.Scale;
        // Place is given units before the canvas scale, hence the division. At interface position
        // 300 and scale 1.5 the card runs from 170 to 230, centred on the marker at 200.
        cardRect.Place(Vector2.Zero, UiScreen.ToInterface(under, scene.World.ScreenSize) / scale - new Vector2(30f), new Vector2(60f));
        PointAt(scene, under);
        PointAt(scene, under + Vector2.One);
        Assert.True(scene.World.IsOverInterface(under + Vector2.One));
        Assert.Same(covered, Physics.Raycast(scene.World, scene.View.ScreenPointToRay(under + Vector2.One))?.Collider.Owner);
        Assert.False(Label(scene).Shown);
        Assert.Null(Hover(scene).HoveredMarker);
    }

    [Fact]
    public void PointerOverAPairMarker_ShowsThePairCodeAndName_AndAHiddenMarkerShowsNothing()
    {
        using var scene = BodyScene.Start();
        // Takes the first pair whose marker exists and carries the male tag, as a catalogue pair
        // may have no such marker in the scene.
        var pair = scene.Loader.Scanpoint_cPair_Dict.Values.SelectMany(p => p)
            .First(p => scene.World.Find(p.Code + CorrespondingPointGameObject.NameSuffix) is { } m && m.CompareTag(CorrespondingPointGameObject.MaleTag));
        var marker = scene.World.Find(pair.Code + CorrespondingPointGameObject.NameSuffix)!;
        MarkerVisibility.SetShownAndPickable(marker, true);
        marker.GetComponent<CorrespondingPointGameObject>()!.OnFocus();
        scene.Idle(3f);

        PointAt(scene, scene.ScreenOf(marker.Transform.Position));
        Assert.Equal((true, pair.Code!, pair.Name!), Label(scene));
        Assert.Equal(Hover(scene).PairColour, Hover(scene).CodeText!.Color);

        MarkerVisibility.SetShownAndPickable(marker, false);
        // The pointer is not moved again, so the label has to notice by itself that its marker was
        // hidden.
        scene.Idle(2 * BodyScene.Frame);
        Assert.False(Label(scene).Shown);
    }
}

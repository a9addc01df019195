/*
 * Checks the arcs drawn between a focused marker and its partners by running the main scene
 * headless and reading back object names, mesh vertices, materials and tags. Each test starts its
 * own scene, gives a marker the focus, waits in AwaitArcs until the background build has ended,
 * and compares the arcs with names worked out from the catalogue dictionary. Arc names have the
 * form "PairArc scan pair", so splitting one at its spaces leads back to its markers. State moves
 * on only while the scene is idled, so the assertions depend on the idle calls before them.
 */
using System.Numerics;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Body;

/// <summary>The focused marker's pair arcs in the real main scene with the demo catalogue.</summary>
public class PairArcTests
{
    private const string Male = LoadScanPoints.MaleMarkerTag;

    /// <summary>
    /// A pair is drawn on the body: no arc's centre line stands further off the skin than this. Only an arc
    /// from one foot to the other leaves it, crossing the gap between them (about 9 units at its middle);
    /// an arc lifted off the head or the back stood 17 to 31 units off.
    /// </summary>
    private const float MostAboveTheSkin = 10f;

    /// <summary>A smooth arc turns gently from one short segment to the next; a kink, a hook or a loop turns sharply.</summary>
    private const float MostTurnDegrees = 35f;

    /// <summary>
    /// Fading arcs are included and destroyed ones are not, so an empty list means that every fade
    /// has run to its end.
    /// </summary>
    private static List<SceneObject> Arcs(HeadlessApp scene) =>
        scene.World.AllObjects().Where(o => o.Name.StartsWith(PairArcs.ArcPrefix, StringComparison.Ordinal) && !o.IsDestroyed).ToList();

    /// <summary>Arcs still showing, not those fading out after their focus left.</summary>
    private static List<string> ShownArcs(HeadlessApp scene) =>
        Arcs(scene).Where(a => a.GetComponent<PairArcFade>() is { Leaving: false }).Select(a => a.Name).Order().ToList();

    /// <summary>
    /// Null when the group has no child of that name; callers use this to tell whether a code has a
    /// marker on that model.
    /// </summary>
    private static SceneObject? Marker(HeadlessApp scene, string group, string name) => scene.Named(group).Transform.Find(name)?.Owner;

    /// <summary>The arcs a scan point should have: one to each of its pairs that has a marker in the pair group.</summary>
    private static List<string> ExpectedFromScanPoint(HeadlessApp scene, string code, string pairGroup) =>
        scene.Loader.Scanpoint_cPair_Dict[code].Select(p => p.Code!).Distinct()
            .Where(pair => Marker(scene, pairGroup, pair + CorrespondingPointGameObject.NameSuffix) is not null)
            .Select(pair => $"PairArc {code} {pair}").Order().ToList();

    /// <summary>
    /// Goes through the marker's click component and not a mouse position, so markers that are
    /// hidden, behind the body or off the window can be focused too.
    /// </summary>
    private static void Focus(HeadlessApp scene, SceneObject marker)
    {
        marker.GetComponent<OnMouseClickClass>()!.CallForFocus();
        // The focus gets two frames to be taken up before the wait starts. Polled at once,
        // IsBuilding could still be false from before the build, and the wait would return too
        // early.
        scene.Idle(2 * BodyScene.Frame);
        AwaitArcs(scene);
    }

    /// <summary>Frames until the focused marker's arcs, worked out on the thread pool, are all shown.</summary>
    private static void AwaitArcs(HeadlessApp scene)
    {
        var arcs = scene.World.FindObjectOfType<PairArcs>()!;
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The sleep gives the thread pool real time, and the idle frame lets the scene pick up
        // what it finished. The limit is wall-clock time because the scene's own clock says
        // nothing about how long the pool needs.
        while (arcs.IsBuilding && waited.Elapsed < TimeSpan.FromSeconds(30))
        {
            Thread.Sleep(2);
            scene.Idle(BodyScene.Frame);
        }
        // A timeout fails here under its own message; otherwise it would surface later as a
        // puzzling difference between two lists of arcs.
        Assert.False(arcs.IsBuilding, "the arcs were not built within 30 s");
    }

    /// <summary>
    /// Visits the male markers one after another in a single scene, so each focus also has to
    /// replace the arcs of the one before.
    /// </summary>
    [Fact]
    public void EveryMaleScanPoint_DrawsExactlyItsPairsOnTheMaleModel_EachArcEndingAtBothMarkers()
    {
        using var scene = BodyScene.Start();
        var holder = scene.BodyHolder.Transform;
        var focused = 0;
        // Markers without a dictionary entry are left out because ExpectedFromScanPoint indexes by
        // code and would throw on them.
        foreach (var marker in scene.Markers(Male).Where(m => scene.Loader.Scanpoint_cPair_Dict.ContainsKey(m.Name)).ToList())
        {
            Focus(scene, marker);
            var expected = ExpectedFromScanPoint(scene, marker.Name, "MaleCp");
            Assert.Equal(expected, ShownArcs(scene));
            // Arcs of the previous marker may still be fading, and their ends belong to that
            // marker, so they are skipped.
            foreach (var arc in Arcs(scene).Where(a => !a.GetComponent<PairArcFade>()!.Leaving))
            {
                // The third word of the arc's name is the pair's code: "PairArc HRT THM" gives
                // "THM", and the suffix turns that into the name of the marker object.
                var pair = Marker(scene, "MaleCp", arc.Name.Split(' ')[2] + CorrespondingPointGameObject.NameSuffix)!;
                var vertices = arc.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
                Assert.Same(holder, arc.Transform.Parent);
                // Both ends are compared in the holder's space, because the arc hangs directly
                // under the holder while a marker's position is given in world space.
                AssertNear(holder.InverseTransformPoint(marker.Transform.Position), RingCentre(vertices, 0), arc.Name);
                // Vertices lie in rings of 7, so the last ring starts 7 before the end: with 70
                // vertices it starts at 63.
                AssertNear(holder.InverseTransformPoint(pair.Transform.Position), RingCentre(vertices, vertices.Length - 7), arc.Name);
            }
            if (expected.Count > 0) focused++;
        }
        // Two empty lists are equal, so a scene without any arcs would pass the loop. This count
        // makes sure that arcs were really compared.
        Assert.True(focused > 30, $"{focused} scan points with arcs");
    }

    /// <summary>
    /// Samples each arc at its ring centres and measures them against the signed distance to the
    /// body. Offenders are gathered in lists, with their worst value, so that one run names all of
    /// them and doesn't stop at the first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EveryArc_StaysOnOrJustAboveTheSkinOfItsModel_AlongItsWholeLength(bool male)
    {
        using var scene = BodyScene.Start();
        if (!male)
        {
            // The scene starts on the male model, so only the female case presses the toggle, and
            // it idles until the switch is through before reading markers.
            scene.Press("GenderToggle");
            scene.Idle(0.5f);
        }
        // Must be the same model as the markers below, since the distances are only meaningful
        // against the body the arcs were laid on.
        var skin = new BodySdf(male ? BodyShape.Male : BodyShape.Female);
        var inside = new List<string>();
        var aloft = new List<string>();
        var kinked = new List<string>();
        var arcs = 0;
        foreach (var marker in scene.Markers(male ? Male : LoadScanPoints.FemaleMarkerTag).Where(m => scene.Loader.Scanpoint_cPair_Dict.ContainsKey(m.Name)).ToList())
        {
            Focus(scene, marker);
            foreach (var arc in Arcs(scene).Where(a => !a.GetComponent<PairArcFade>()!.Leaving))
            {
                var vertices = arc.GetComponent<MeshRenderer>()!.Mesh!.Vertices;
                // Ring r starts at vertex r * 7, so 70 vertices give rings 0 to 9. The smallest
                // distance is the deepest point, and a negative one lies inside the body.
                var deepest = Enumerable.Range(0, vertices.Length / 7).Min(ring => skin.Distance(RingCentre(vertices, ring * 7)));
                if (deepest < 0f) inside.Add($"{arc.Name} ({deepest:0.0})");
                var highest = Enumerable.Range(0, vertices.Length / 7).Max(ring => skin.Distance(RingCentre(vertices, ring * 7)));
                if (highest > MostAboveTheSkin) aloft.Add($"{arc.Name} ({highest:0.0})");
                var sharpest = SharpestTurn(vertices);
                if (sharpest > MostTurnDegrees) kinked.Add($"{arc.Name} ({sharpest:0}°)");
                arcs++;
            }
        }
        // The three lists are also empty when no arc was drawn, so the number of arcs measured is
        // checked first.
        Assert.True(arcs > 40, $"{arcs} arcs");
        Assert.Empty(inside);
        Assert.Empty(aloft);
        Assert.Empty(kinked);
    }

    /// <summary>The largest angle between one segment of the arc's centre line and the next, in degrees.</summary>
    private static float SharpestTurn(Vector3[] vertices)
    {
        // Reduces the tube to its centre line, one point for each ring. With fewer than three
        // points there is no turn to measure and the result is 0.
        var line = Enumerable.Range(0, vertices.Length / 7).Select(ring => RingCentre(vertices, ring * 7)).ToArray();
        var sharpest = 0f;
        for (var i = 1; i < line.Length - 1; i++)
        {
            // The segment arriving at point i and the one leaving it. Directions (1,0,0) and
            // (1,1,0) have a cosine of about 0.707, a turn of 45 degrees, which is over the limit
            // of 35.
            var (a, b) = (line[i] - line[i - 1], line[i + 1] - line[i]);
            // Squared lengths are compared, so segments shorter than 0.0001 units are passed over;
            // normalising a zero vector would give NaN.
            if (a.LengthSquared() < 1e-8f || b.LengthSquared() < 1e-8f) continue;
            // Rounding can push the product of two unit vectors just past 1, where Acos returns
            // NaN. MathF.Max would carry that NaN on, and since NaN is not greater than the limit,
            // a kinked arc would pass.
            var cos = Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f);
            sharpest = MathF.Max(sharpest, MathF.Acos(cos) * 180f / MathF.PI);
        }
        return sharpest;
    }

    /// <summary>
    /// Averages the six vertices from start on. Callers step by 7, so the seventh vertex of each
    /// ring does not count towards its centre.
    /// </summary>
    private static Vector3 RingCentre(Vector3[] vertices, int start) =>
        vertices.Skip(start).Take(6).Aggregate(Vector3.Zero, (sum, v) => sum + v) / 6f;

    private static void AssertNear(Vector3 markerOrigin, Vector3 arcEnd, string arc)
    {
        var distance = Vector3.Distance(markerOrigin, arcEnd);
        Assert.True(distance < 3.5f, $"{arc} ends {distance:0.0} units from its marker");
    }

    /// <summary>
    /// One scene is carried through a click, a reset, two quick focuses and a model switch, so each
    /// stage starts from the state the last one left. The order of the stages matters.
    /// </summary>
    [Fact]
    public void ArcsFadeOut_OnReset_OnAnotherFocus_AndOnTheModelSwitch_AndTheFemaleModelGetsItsOwn()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        // Two markers are needed, one to focus and one to move on to. Asking for at least two
        // pairs each keeps the comparisons below from being between empty lists.
        var markers = scene.TappableMaleMarkers().Where(m => ExpectedFromScanPoint(scene, m.Name, "MaleCp").Count >= 2).ToList();
        Assert.True(markers.Count >= 2, $"{markers.Count} tappable markers with two pairs");
        Assert.True(scene.ClickLandsOn(markers[0]));
        AwaitArcs(scene);
        // Gives the arcs time to fade in, since the alpha is expected to be exactly 1 afterwards.
        scene.Idle(0.5f);
        Assert.Equal(ExpectedFromScanPoint(scene, markers[0].Name, "MaleCp"), ShownArcs(scene));
        Assert.All(Arcs(scene), a => Assert.Equal(1f, a.GetComponent<PairArcFade>()!.Alpha));

        scene.Press("ResetButton");
        scene.Idle(2 * BodyScene.Frame);
        Assert.Empty(ShownArcs(scene));
        // Together with the line above this tells a fade from a sudden removal: nothing counts as
        // shown any more, yet the objects are still there.
        Assert.NotEmpty(Arcs(scene));
        scene.Idle(PairArcFade.FadeSeconds + 0.1f);
        Assert.Empty(Arcs(scene));

        Focus(scene, markers[0]);
        // Follows the first focus without waiting for a fade, so the arcs of markers[0] are
        // leaving while those of markers[1] appear.
        Focus(scene, markers[1]);
        Assert.Equal(ExpectedFromScanPoint(scene, markers[1].Name, "MaleCp"), ShownArcs(scene));
        scene.Idle(PairArcFade.FadeSeconds + 0.1f);
        // Arcs also counts fading ones, so equality here proves that nothing of the first focus is
        // left.
        Assert.Equal(ShownArcs(scene), Arcs(scene).Select(a => a.Name).Order());

        scene.Press("GenderToggle");
        scene.Idle(PairArcFade.FadeSeconds + 0.2f);
        Assert.Empty(Arcs(scene));

        var female = scene.Markers(LoadScanPoints.FemaleMarkerTag)
            .First(m => ExpectedFromScanPoint(scene, m.Name, "FemalCp").Count >= 2);
        Focus(scene, female);
        Assert.Equal(ExpectedFromScanPoint(scene, female.Name, "FemalCp"), ShownArcs(scene));
        // A male marker focused while the female model is current draws nothing.
        Focus(scene, markers[0]);
        Assert.Empty(ShownArcs(scene));
    }

    /// <summary>
    /// Covers a build that is overtaken: results worked out for the first marker must not turn up
    /// once the focus has gone to the second.
    /// </summary>
    [Fact]
    public void AFocusThatMovesOnWhileItsArcsAreBuilt_ShowsOnlyTheNewFocussArcs()
    {
        using var scene = BodyScene.Start();
        // Takes the two markers with the most arcs, which gives the first build as much work as
        // the catalogue offers.
        var markers = scene.Markers(Male).Where(m => scene.Loader.Scanpoint_cPair_Dict.ContainsKey(m.Name))
            .OrderByDescending(m => ExpectedFromScanPoint(scene, m.Name, "MaleCp").Count).Take(2).ToList();

        markers[0].GetComponent<OnMouseClickClass>()!.CallForFocus();
        // A single frame and no AwaitArcs, so the first focus is under way but has not been waited
        // for when the second one comes.
        scene.Idle(BodyScene.Frame);
        Focus(scene, markers[1]);
        // Waits out a full fade and then compares all arcs, not just the shown ones, so a late
        // arrival or a leftover of the first focus would fail the test.
        scene.Idle(PairArcFade.FadeSeconds + 0.1f);

        Assert.Equal(ExpectedFromScanPoint(scene, markers[1].Name, "MaleCp"), Arcs(scene).Select(a => a.Name).Order());
    }

    [Fact]
    public void PairMarkerFocus_DrawsBackToEveryScanPointThatListsIt()
    {
        using var scene = BodyScene.Start();
        // Turns the dictionary round, from scan point to pairs into pair to scan points: A with P
        // and Q, and B with P, become P listed by A and B, and Q by A. Codes without a male marker
        // drop out, and the pair listed by the most scan points comes first.
        var listedBy = scene.Loader.Scanpoint_cPair_Dict
            .SelectMany(entry => entry.Value.Select(p => (Pair: p.Code!, Scan: entry.Key)))
            .Where(x => Marker(scene, "MaleScanpoints", x.Scan) is not null)
            .GroupBy(x => x.Pair)
            .Where(g => Marker(scene, "MaleCp", g.Key + CorrespondingPointGameObject.NameSuffix) is not null)
            .OrderByDescending(g => g.Select(x => x.Scan).Distinct().Count())
            .ToList();
        var shared = listedBy.First();
        Assert.True(shared.Select(x => x.Scan).Distinct().Count() >= 2, $"pair {shared.Key} is listed by one scan point only");

        // Tries both ends of the order, the pair with the most scan points and the one with the
        // fewest.
        foreach (var group in new[] { shared, listedBy.Last() })
        {
            var pairMarker = Marker(scene, "MaleCp", group.Key + CorrespondingPointGameObject.NameSuffix)!;
            pairMarker.GetComponent<CorrespondingPointGameObject>()!.OnFocus();
            scene.Idle(2 * BodyScene.Frame);
            AwaitArcs(scene);
            // The scan point comes first in the name even though the pair has the focus. Distinct
            // is needed because a scan point may list the same pair more than once, which still
            // makes one arc.
            var expected = group.Select(x => $"PairArc {x.Scan} {group.Key}").Distinct().Order().ToList();
            Assert.Equal(expected, ShownArcs(scene));
        }
    }

    /// <summary>
    /// A marker counts as shown only when it is both drawn and clickable; with either component
    /// missing or disabled it counts as hidden.
    /// </summary>
    private static bool Shown(SceneObject marker) =>
        marker.GetComponent<MeshRenderer>() is { Enabled: true } && marker.GetComponent<BoxCollider>() is { Enabled: true };

    /// <summary>Whether the marker faces the camera and no part of the body stands between them.</summary>
    private static bool InSight(HeadlessApp scene, SceneObject marker) =>
        PairArcEnds.Faces(marker, scene.View)
        && SkinSight.Clear(new BodySdf(BodyShape.Male), marker.Transform.Position, marker.Transform.Up, scene.View.Transform.Position);

    /// <summary>The codes of the end tags showing beside a marker of that code; markers out of sight count as tagged only without a tag.</summary>
    private static List<string> TaggedEnds(HeadlessApp scene, IEnumerable<SceneObject> ends)
    {
        var canvas = scene.World.FindObjectOfType<PairArcEnds>()!.Canvas!;
        var tags = scene.World.AllObjects().Where(o => o.Name == "PairArcEndTag" && o.ActiveInHierarchy).ToList();
        var tagged = new List<string>();
        foreach (var end in ends)
        {
            var code = PairArcCodes.PairCodeOf(end.Name);
            var screen = scene.View.WorldToScreenPoint(end.Transform.Position);
            // The marker's screen position is converted to interface coordinates so that it can be
            // compared with the bounds of the tags.
            var at = UiScreen.ToInterface(new Vector2(screen.X, screen.Y), scene.World.ScreenSize);
            var beside = tags.Where(t => t.Transform.Find("Code")!.Owner.GetComponent<TextLabel>()!.Text == code).Any(t =>
            {
                // A tag is beside its marker when the middle of its left edge is near the marker.
                // The limit grows with the canvas scale, so at scale 2 it is 32 units.
                var bounds = t.GetComponent<UiRect>()!.Bounds;
                return Vector2.Distance(new Vector2(bounds.Left, bounds.Center.Y), at) < 16f * canvas.Scale;
            });
            // Adds the code when tag and sight agree: in sight with a tag, or out of sight without
            // one. A missing or surplus tag leaves its code out, so the caller's comparison with
            // the full list fails.
            if (beside == InSight(scene, end)) tagged.Add(code);
        }
        return tagged;
    }

    /// <summary>
    /// Follows the end markers from no focus, to a scan point, to one of its pairs, to the reset.
    /// PointsButton is pressed first so that the scan points are already showing, which the last
    /// checks rely on.
    /// </summary>
    [Fact]
    public void TheMarkersAtTheArcsFarEnds_AreShownInTheEndColourAndTagged_WhileTheFocusLasts()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        scene.Idle(0.2f);
        var stage = scene.World.FindObjectOfType<PairArcs>()!;
        var red = scene.Loader.RedHighlight;
        var scanPoint = scene.Markers(Male).Where(m => scene.Loader.Scanpoint_cPair_Dict.ContainsKey(m.Name))
            .OrderByDescending(m => ExpectedFromScanPoint(scene, m.Name, "MaleCp").Count).First();
        Assert.All(scene.Markers("MaleCorrespondingPoints"), m => Assert.False(Shown(m), $"{m.Name} shown before any focus"));

        Focus(scene, scanPoint);
        // Copied into a list, because the markers of this focus are needed again after the focus
        // has moved on.
        var ends = stage.Ends!.Markers.ToList();
        var pairCodes = ExpectedFromScanPoint(scene, scanPoint.Name, "MaleCp").Select(a => a.Split(' ')[2]).ToList();
        Assert.Equal(pairCodes.Order(), ends.Select(m => PairArcCodes.PairCodeOf(m.Name)).Order());
        Assert.All(ends, m => Assert.True(Shown(m) && m.GetComponent<MeshRenderer>()!.Material == red, $"{m.Name} is not shown in the end colour"));
        Assert.Equal(pairCodes.Order(), TaggedEnds(scene, ends).Order());
        // TaggedEnds also accepts ends that are out of sight and have no tag, so at least one end
        // in sight is needed for a tag to have been tested.
        Assert.Contains(ends, m => InSight(scene, m));

        // Back from a pair: the scan points that list it, shown by the points, in the scan point colour.
        var pair = ends[0];
        pair.GetComponent<CorrespondingPointGameObject>()!.OnFocus();
        scene.Idle(2 * BodyScene.Frame);
        AwaitArcs(scene);
        var back = stage.Ends!.Markers.ToList();
        Assert.Contains(scanPoint, back);
        Assert.All(back, m => Assert.True(Shown(m) && m.GetComponent<MeshRenderer>()!.Material == scene.Loader.Blue, $"{m.Name} is not in the end colour"));
        Assert.Equal(back.Select(m => m.Name).Order(), TaggedEnds(scene, back).Order());
        // The first end is skipped because it now has the focus itself and must stay shown, as the
        // next line checks.
        Assert.All(ends.Skip(1).Except(back), m => Assert.False(Shown(m), $"{m.Name} stays shown after its arc went"));
        Assert.True(Shown(pair), "the focused pair marker was hidden");

        scene.Press("ResetButton");
        scene.Idle(2 * BodyScene.Frame);
        Assert.Empty(stage.Ends!.Markers);
        Assert.DoesNotContain(scene.World.AllObjects(), o => o.Name == "PairArcEndTag" && o.ActiveInHierarchy);
        // Losing the focus takes away the end colour but not the marker, since these scan points
        // were shown by the points button before.
        Assert.All(back, m => Assert.True(Shown(m), $"{m.Name} was hidden though the points show it"));
        Assert.All(back, m => Assert.NotSame(scene.Loader.Blue, m.GetComponent<MeshRenderer>()!.Material));
    }
}

/*
 * Plays taps on scan point and pair markers through the whole scene and reads the results from the
 * shared UniversalClass state, the marker materials, the camera's target and the interface
 * objects. A test usually shows the points, picks markers that can be reached from the current
 * view, taps one and follows the dropdown or description from there. Order matters throughout: a
 * tap moves the camera and opens the dropdown, whose blocker takes the next press, so the view is
 * reset and given time before another marker is tapped. The last test calls the focus directly,
 * without a tap.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Body;

/// <summary>Tapping scan point markers in the real main scene with the demo catalogue: dropdown, materials, camera, blocker, description.</summary>
public class MarkerSelectionTests
{
    private const string Male = LoadScanPoints.MaleMarkerTag;
    private const string Female = LoadScanPoints.FemaleMarkerTag;

    [Fact]
    public void AtStart_NoMarkerIsDrawn_AndThePointsToggleShowsThenHidesTheMaleScanPointsOnly()
    {
        using var scene = BodyScene.Start();
        string[] tags = [Male, Female, CorrespondingPointGameObject.MaleTag, CorrespondingPointGameObject.FemaleTag];
        Assert.All(tags, tag => Assert.Empty(scene.Drawn(tag)));
        Assert.All(tags, tag => Assert.Empty(scene.Pickable(tag)));

        scene.Press("PointsButton");
        // A marker counts as bound when its identity holds a scan point name.
        var bound = scene.Markers(Male).Count(m => m.GetComponent<ScanPointID>()!.ScanPointName != "");
        Assert.True(bound > 40, $"{bound} bound male markers");
        var drawable = scene.Markers(Male).Count(m => m.GetComponent<MeshRenderer>() is not null);
        // Up to two markers may have a renderer without being bound to a scan point; the toggle
        // shows these too, so the counts below compare with drawable and not with bound.
        Assert.InRange(drawable, bound, bound + 2);
        Assert.Equal(drawable, scene.Drawn(Male).Count());
        Assert.Equal(drawable, scene.Pickable(Male).Count());
        Assert.Empty(scene.Drawn(Female));
        Assert.Empty(scene.Pickable(Female));
        Assert.Empty(scene.Drawn(CorrespondingPointGameObject.MaleTag));

        scene.Press("PointsButton");
        Assert.Empty(scene.Drawn(Male));
        Assert.Empty(scene.Pickable(Male));
    }

    [Fact]
    public void Tap_OpensTheDropdown_TurnsTheMarkerBlue_ResetsTheEarlierOnes_AndAimsAtItsPivotAtSixtyDegrees()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        scene.Press("ResetButton");
        scene.Idle(3f);
        // The list depends on the view, which is why the reset and its three seconds come first.
        // The first and last entries serve as two different markers.
        var candidates = scene.TappableMaleMarkers();
        Assert.True(candidates.Count >= 2, $"{candidates.Count} tappable markers");
        var (first, second) = (candidates[0], candidates[^1]);
        var pair = scene.Loader.Scanpoint_cPair_Dict[first.Name][0];
        var pairMarker = scene.World.Find(pair.Code + CorrespondingPointGameObject.NameSuffix)!;
        // Highlights a pair of the first marker beforehand, so that the later tap on the second
        // marker has something to return to its resting material.
        pairMarker.GetComponent<CorrespondingPointGameObject>()!.OnFocus();
        Assert.Same(scene.Loader.RedHighlight, scene.MaterialOf(pairMarker));
        scene.Press("ResetButton");
        scene.Idle(3f);

        Assert.True(scene.ClickLandsOn(first));
        // Only the view's reset: the reset button also closes the dropdown (the event hub's listener).
        var regions = scene.World.FindObjectOfType<FocusBodyParts>()!;
        regions.ResetButtonPressed(regions.Body);
        scene.Idle(3f);
        // The dropdown is open, so this tap lands on the blocker: it closes the dropdown and focuses nothing.
        scene.ClickLandsOn(second);
        Assert.Same(first, UniversalClass.Of(scene.World).CurrentPoint);
        Assert.False(scene.Dropdown.ActiveSelf);
        // Any opening other than 60 would do: it makes the later check for 60 prove that the tap
        // set it.
        scene.View.FieldOfView = 57f;
        // A frame for the view to take the new opening, as a zoom's own frame does.
        scene.Idle(BodyScene.Frame);
        Assert.True(scene.ClickLandsOn(second));

        // The dropdown lists the scan point's own name first and then its pairs in catalogue
        // order.
        var pairs = scene.Loader.Scanpoint_cPair_Dict[second.Name].Select(p => p.Name!);
        Assert.True(scene.Dropdown.ActiveInHierarchy, "the dropdown is not shown");
        Assert.Equal([second.GetComponent<ScanPointID>()!.ScanPointName, .. pairs], scene.DropdownTexts());
        Assert.Same(scene.Loader.Blue, scene.MaterialOf(second));
        Assert.Same(scene.Loader.Original, scene.MaterialOf(first));
        Assert.Same(scene.Loader.RedOriginal, scene.MaterialOf(pairMarker));
        Assert.Same(first, UniversalClass.Of(scene.World).PreviousPoint);
        // The pair marker is back in its resting material but is still remembered as the current
        // pair.
        Assert.Same(pairMarker, UniversalClass.Of(scene.World).CurrentPointCP);
        Assert.Equal(60f, scene.View.FieldOfView);
        // Single also proves that focusing left exactly one pivot under the marker. Its name is
        // the marker's with a space in front.
        var pivot = second.Transform.Children.Single().Owner;
        Assert.Equal(" " + second.Name, pivot.Name);
        Assert.Equal(OnMouseClickClass.PivotTag, pivot.Tag);
        Assert.Same(pivot.Transform, scene.Camera.TargetLookAt);
        Assert.Equal(150f, scene.Camera.limit);
    }

    [Fact]
    public void DropdownTitle_OpensTheDescriptionWithEveryPair_TwiceWithoutDuplicates_AndItsTitlesFocusOnTheBody()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        // Two pairs are needed because the test later clicks entries[2], which belongs to
        // pairs[1].
        var marker = scene.TappableMaleMarkers().First(m => scene.Loader.Scanpoint_cPair_Dict[m.Name].Count >= 2);
        Assert.True(scene.ClickLandsOn(marker));
        var title = marker.GetComponent<OnMouseClickClass>()!.dropDownButton;

        // The title is clicked a second time with the description already filled; rows added again
        // instead of replaced would break the count of entries below.
        title[0].Click();
        scene.Idle(0.5f);
        title[0].Click();
        scene.Idle(0.5f);

        Assert.True(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        var entries = scene.Named("DescriptionPanelChild").Transform.Children.Select(c => c.Owner).ToList();
        var pairs = scene.Loader.Scanpoint_cPair_Dict[marker.Name];
        // Entry 0 is the scan point itself and entry k + 1 is pair k.
        Assert.Equal(1 + pairs.Count, entries.Count);
        var identity = marker.GetComponent<ScanPointID>()!;
        // The scan point's entry has its values at children 1 and 3, while the pair entries have
        // theirs at the even children 0 to 8.
        Assert.Equal(identity.ScanPointName, Text(entries[0], 1));
        Assert.Equal(identity.ScanpointLocation, Text(entries[0], 3));
        Assert.NotEqual("", identity.ScanpointLocation);
        for (var k = 0; k < pairs.Count; k++)
            Assert.Equal([pairs[k].Name, pairs[k].Location, pairs[k].Description, pairs[k].Germs, pairs[k].AutherName],
                new[] { 0, 2, 4, 6, 8 }.Select(child => Text(entries[k + 1], child)));

        // A pair title leaves the dictionary and shows that pair alone on the body.
        TitleButton(entries[2]).Click();
        var pairMarker = scene.World.Find(pairs[1].Code + CorrespondingPointGameObject.NameSuffix)!;
        Assert.False(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.Same(pairMarker, UniversalClass.Of(scene.World).CurrentPointCP);
        Assert.Same(scene.Loader.RedHighlight, scene.MaterialOf(pairMarker));
        Assert.Equal([pairMarker], scene.Drawn(CorrespondingPointGameObject.MaleTag));
        Assert.Empty(scene.Drawn(Male));

        // The scan point title shows and focuses the marker again, with the pairs hidden.
        title[0].Click();
        scene.Idle(0.5f);
        // The description was opened again, so its rows are read anew and the earlier list is not
        // relied on.
        entries = scene.Named("DescriptionPanelChild").Transform.Children.Select(c => c.Owner).ToList();
        TitleButton(entries[0]).Click();
        Assert.Same(marker, UniversalClass.Of(scene.World).CurrentPoint);
        Assert.Equal([marker], scene.Drawn(Male));
        Assert.Empty(scene.Drawn(CorrespondingPointGameObject.MaleTag));
        Assert.Same(marker.Transform.Children.Single(), scene.Camera.TargetLookAt);
    }

    [Fact]
    public void FocusIcon_ShowsAfterAPairRowIsPressed_AndRefocusesThePoint()
    {
        using var scene = BodyScene.Start();
        scene.Press("PointsButton");
        var marker = scene.TappableMaleMarkers()[0];
        Assert.True(scene.ClickLandsOn(marker));
        // Index 0 is the dropdown's title, used in the test above, and index 1 is the focus icon.
        var buttons = marker.GetComponent<OnMouseClickClass>()!.dropDownButton;
        Assert.False(buttons[1].Owner.ActiveSelf);

        // Finds the first pair row by the name of the button's parent, "Cptitle"; renaming that
        // object makes First throw.
        var row = scene.Dropdown.Transform.GetChild(0).Owner.GetComponentsInChildren<UiButton>().First(b => b.Transform.Parent?.Owner.Name == "Cptitle");
        row.Click();
        Assert.True(buttons[1].Owner.ActiveSelf);
        // Pressing the row moved the camera's target off the scan point's pivot, which gives the
        // icon something to bring back.
        Assert.NotSame(marker.Transform.Children.Single(), scene.Camera.TargetLookAt);

        buttons[1].Click();
        Assert.False(buttons[1].Owner.ActiveSelf);
        Assert.Same(marker.Transform.Children.Single(), scene.Camera.TargetLookAt);
        // Refocusing leaves the dropdown's blocker at work, so its collider must still be enabled.
        Assert.True(scene.Named("Blocker").GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void PairMarkerPress_HighlightsIt_AndReturnsTheOneBeforeToRest()
    {
        using var scene = BodyScene.Start();
        var pairs = scene.Markers(CorrespondingPointGameObject.MaleTag).Take(40).ToList();
        foreach (var pair in pairs) MarkerVisibility.SetShownAndPickable(pair, true);
        // Keeps the pair markers that a pick at their own drawn place really returns, leaving out
        // those behind the body or another marker. This holds for the starting view, so the view
        // is reset before the second press.
        var reachable = pairs.Where(p => scene.PickedAt(scene.DrawnAt(p)) == p).ToList();
        Assert.True(reachable.Count >= 2);

        Assert.True(scene.ClickLandsOn(reachable[0]));
        scene.Press("ResetButton");
        scene.Idle(3f);
        // The reset puts the pair markers away with the view; shown again, the next one is pressed.
        Assert.Empty(scene.Drawn(CorrespondingPointGameObject.MaleTag));
        foreach (var pair in pairs) MarkerVisibility.SetShownAndPickable(pair, true);
        Assert.True(scene.ClickLandsOn(reachable[1]));

        Assert.Same(scene.Loader.RedHighlight, scene.MaterialOf(reachable[1]));
        Assert.Same(scene.Loader.RedOriginal, scene.MaterialOf(reachable[0]));
        // The earlier pair stays on record as the previous one, although the reset in between hid
        // its marker.
        Assert.Same(reachable[0], UniversalClass.Of(scene.World).PreviousPointCP);
        Assert.Same(reachable[1].Transform.Children.Single(), scene.Camera.TargetLookAt);
    }

    [Theory]
    [InlineData(PivotDirection.bottom, -60f, 180f)]
    [InlineData(PivotDirection.top, 60f, 0f)]
    [InlineData(PivotDirection.front, 0f, 0f)]
    public void Focus_TurnsThePivotByItsDirection_BeforeTheCameraTakesItsRotation(PivotDirection direction, float pitch, float yaw)
    {
        using var scene = BodyScene.Start();
        var marker = scene.Markers(Male).First(m => m.GetComponent<ScanPointID>()!.ScanPointName != "");
        var focus = marker.GetComponent<OnMouseClickClass>()!;
        // Set by hand before the focus, so the result does not depend on the direction this marker
        // has in the scene.
        focus.pd = direction;

        focus.CallForFocus();

        // Euler angles are read back from 0 to 360, so a pitch of -60 is expected as 300: the
        // bottom case becomes (300, 180, 0).
        var expected = new System.Numerics.Vector3(pitch < 0 ? 360f + pitch : pitch, yaw, 0f);
        Assert.True(System.Numerics.Vector3.Distance(expected, marker.Transform.GetChild(0).EulerAngles) < 0.01f, $"{marker.Transform.GetChild(0).EulerAngles}");
        // A camera that copied the rotation before the pivot was turned would pass the check above
        // and fail here.
        Assert.True(System.Numerics.Vector3.Distance(expected, scene.Camera.TargetRot) < 0.01f, $"{scene.Camera.TargetRot}");
    }

    /// <summary>
    /// Inactive labels are included, so a row's text can be read even when part of it is not shown.
    /// </summary>
    private static string Text(SceneObject entry, int child) =>
        entry.Transform.GetChild(child).Owner.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    /// <summary>
    /// Relies on the title being the first button found in the entry.
    /// </summary>
    private static UiButton TitleButton(SceneObject entry) =>
        entry.GetComponentsInChildren<UiButton>(includeInactive: true).First();
}

/*
 * Starts the main scene with a point on the command line, as an option with a code or as one
 * address, and checks the state once the start point is handled. A known code must reach the
 * marker, the model, the camera and the description together. A refused one must leave them alone
 * and show a notice.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Handover;

/// <summary>Starting the app on a point: the focus and description a pick gives, or a notice for a code that cannot be opened.</summary>
public class StartPointFocusTests
{
    [Theory]
    [InlineData("--point", "FRN", LoadScanPoints.MaleMarkerTag, true)]
    [InlineData("pairatlas://point/frn", "", LoadScanPoints.MaleMarkerTag, true)]
    // Only the female model has this point: the model is switched to it.
    [InlineData("--point", "UTR", LoadScanPoints.FemaleMarkerTag, false)]
    public void KnownCode_FocusesItsMarker_OnTheModelThatHasIt_WithTheDescriptionOpen(string first, string second, string tag, bool male)
    {
        // An empty second value means a launch with a single argument, the address.
        using var scene = HandoverScene.Start(second.Length > 0 ? [first, second] : [first]);
        scene.UntilStartPointDone();
        // The address row has no second value, so its code is fixed as FRN here; a row with
        // another address needs this line changed.
        var code = (second.Length > 0 ? second : "FRN").ToUpperInvariant();

        var marker = UniversalClass.Of(scene.World).CurrentPoint;
        Assert.NotNull(marker);
        Assert.Equal(code, marker!.Name);
        Assert.True(marker.CompareTag(tag));
        Assert.Equal(male, gendertog.genderToggleObject(scene.World)!.tog);
        Assert.True(marker.GetComponent<MeshRenderer>()!.IsActiveAndEnabled, "the focused marker is not drawn");
        // The camera aims at the marker's only child, not at the marker; Single throws if there
        // are more or none.
        Assert.Same(marker.Transform.Children.Single(), scene.Camera.TargetLookAt);
        Assert.True(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.True(scene.Named("DescriptionPanel").ActiveInHierarchy);
        // Entries already destroyed can still be listed as children, so they are left out of the
        // count.
        var entries = scene.Named("DescriptionPanelChild").Transform.Children.Where(c => !c.Owner.IsDestroyed).ToList();
        var pairs = scene.World.FindObjectOfType<LoadScanPoints>()!.Scanpoint_cPair_Dict[code];
        // One entry for the point, then one for each pair: three pairs make four.
        Assert.Equal(1 + pairs.Count, entries.Count);
        // Reaches the code's label by position, the second child of the entry's second child, so
        // it depends on the order inside an entry.
        Assert.Equal(code, entries[0].GetChild(1).GetChild(1).Owner.GetComponent<TextLabel>()!.Text);
        Assert.False(scene.Named("StartPointNotice").ActiveSelf);
        Assert.Empty(scene.Errors);
    }

    /// <summary>
    /// The escaped address is refused although %59 stands for Y and would give the known code THY.
    /// </summary>
    [Theory]
    [InlineData("--point", "ZZZ", "No point with the code ZZZ")]
    [InlineData("--point", "TH Y", "\"TH Y\" is not a point code")]
    [InlineData("pairatlas://point/TH%59", "", "is not a point code")]
    [InlineData("pairatlas://points/THY?x=1", "", "is not a point address")]
    public void UnknownOrMalformedCode_ShowsANoticeAndALogLine_AndFocusesNothing(string first, string second, string expected)
    {
        using var scene = HandoverScene.Start(second.Length > 0 ? [first, second] : [first]);
        scene.UntilStartPointDone();

        var notice = scene.Named("StartPointNotice");
        Assert.True(notice.ActiveInHierarchy, "no notice for the code");
        Assert.Contains(expected, notice.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text);
        Assert.True(scene.World.Log.Contains(expected), "no log line for the code");
        Assert.Null(UniversalClass.Of(scene.World).CurrentPoint);
        Assert.False(scene.Named("DescriptionPanel").ActiveInHierarchy);
        Assert.Empty(scene.Errors);

        // Single also requires that the notice has exactly one button, the one that closes it.
        scene.Named("StartPointNotice").GetComponentsInChildren<UiButton>(includeInactive: true).Single().Click();
        Assert.False(notice.ActiveSelf);
    }
}

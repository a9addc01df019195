/*
 * Checks that the scan point markers, pair markers and accordion entries hold the same kit
 * instance as the loader, by collecting them from the whole scene and comparing references. It
 * then checks that the kit's parts are filled in and that a marker's own properties lead to them.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;

namespace PairAtlas.Tests.Body;

public class MarkerKitTests
{
    [Fact]
    public void EveryMarkerAndListEntry_TakesTheOneKitTheLoaderShows()
    {
        using var scene = BodyScene.Start();
        var kit = scene.Loader.Markers;
        var objects = scene.World.AllObjects().ToList();

        var scanMarkers = objects.Select(o => o.GetComponent<OnMouseClickClass>()).OfType<OnMouseClickClass>().ToList();
        var pairMarkers = objects.Select(o => o.GetComponent<CorrespondingPointGameObject>()).OfType<CorrespondingPointGameObject>().ToList();
        var entries = scene.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true).ToList();

        // Assert.All passes on an empty list, so these minimum counts keep the reference checks
        // below from succeeding without having looked at anything.
        Assert.True(scanMarkers.Count > 80 && pairMarkers.Count > 80 && entries.Count > 40, $"{scanMarkers.Count}, {pairMarkers.Count}, {entries.Count}");
        Assert.All(scanMarkers, m => Assert.Same(kit, m.Kit));
        Assert.All(pairMarkers, m => Assert.Same(kit, m.Kit));
        Assert.All(entries, e => Assert.Same(kit, e.Kit));
        Assert.All(new object?[] { kit.Blocker, kit.AccordionDropdown, kit.Spui, kit.DescriptionPanel, kit.ScanPointDesPref, kit.Blue, kit.RedHighlight }, Assert.NotNull);
        Assert.Same(kit.Blue, scanMarkers[0].blue);
        Assert.Same(kit.DescriptionPanelChild, scanMarkers[0].DescriptionPanelChild);
    }
}

/*
 * Drives the dictionary as a user would and checks what each pick leaves behind in the
 * description, the history slots, the markers and the camera. Each test opens the dictionary on a
 * fresh scene, chooses entries by what the catalogue gives them rather than by fixed names, and
 * clicks them through Pick. A pick fills the description panel, whose entry 0 is the point and
 * whose entry k + 1 is pair k; clicking a title there closes the dictionary and looks for the
 * matching marker. The helpers at the end read the panels by child position, so they depend on the
 * layout of the entries.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.Body;

/// <summary>Picking from the dictionary lists of the real main scene with the demo catalogue, and the description's titles.</summary>
public class DictionaryPickTests
{
    private const string Male = LoadScanPoints.MaleMarkerTag;
    private const string MalePairs = CorrespondingPointGameObject.MaleTag;

    [Fact]
    public void ListPick_FillsTheDescriptionWithThePointAndEveryPair_StoresItAndWritesTheNextSlot_WithoutPilingUpEntries()
    {
        using var scene = OpenDictionary();
        var first = SectionEntry(scene, pairs: 2);
        // The second entry needs a pair of its own, because the log check at the end reads the
        // author of its first pair.
        var second = SectionEntries(scene).First(e => e.SPoint!.Code != first.SPoint!.Code && e.CPoints.Count >= 1);

        Pick(scene, first);
        AssertDescribes(scene, first);
        Assert.Equal(first.SPoint!.Name, scene.World.Preferences.GetString(LoadScanPoints.HistoryKey));
        // A slot shows the name behind four spaces, while the stored preference holds the bare
        // name.
        Assert.Equal("    " + first.SPoint.Name, Slots(scene)[0]);
        Assert.True(scene.Named("DescriptionPanelBtn").ActiveSelf);

        Pick(scene, second);
        AssertDescribes(scene, second);
        // Slots fill from the top in the order of the picks: the second pick leaves the first slot
        // alone, and the third is still empty.
        Assert.Equal(["    " + first.SPoint.Name, "    " + second.SPoint!.Name, ""], Slots(scene).Take(3));
        Assert.True(scene.World.Log.Contains(second.CPoints[0].AutherName!), "the pair's author is not in the log");
    }

    [Fact]
    public void Slots_SurviveTheBackButton_AndASlotTapSearchesForItsName_WhoseEntryIsOneClickAway()
    {
        using var scene = OpenDictionary();
        var first = SectionEntry(scene, pairs: 1);
        // Told apart by name, not by code, because the slots and the search that follows work with
        // names.
        var second = SectionEntries(scene).First(e => e.SPoint!.Name != first.SPoint!.Name);
        Pick(scene, first);
        Pick(scene, second);

        scene.Named("DescriptionBackButton").GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);
        Assert.Empty(Live(scene.Named("DescriptionPanelChild")));
        Assert.Equal(["    " + first.SPoint!.Name, "    " + second.SPoint!.Name], Slots(scene).Take(2));

        scene.Press("HistoryButton");
        scene.Idle(0.2f);
        Assert.True(scene.Loader.HistoryPanel!.ActiveInHierarchy);
        scene.Loader.HistoryParent!.Transform.GetChild(0).Owner.GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);

        // The search gets the bare name, without the four spaces the slot shows.
        Assert.Equal(first.SPoint.Name, scene.Loader.searcht!.Text);
        Assert.False(scene.Loader.HistoryPanel.ActiveInHierarchy, "the history still covers the search list");
        Assert.True(scene.Loader.Search!.ActiveInHierarchy);
        // The search list also holds inactive entries, so only the active ones count; Single then
        // demands exactly one shown entry with this name.
        var found = SearchEntries(scene).Where(e => e.Owner.ActiveSelf).Single(e => e.SPoint!.Name == first.SPoint.Name);
        Pick(scene, found);
        AssertDescribes(scene, first);
    }

    [Fact]
    public void EmptySlotTap_LeavesTheSearchAsItIs()
    {
        // A text is in the search beforehand, so that a tap which cleared or replaced it would
        // show.
        using var scene = OpenDictionary();
        scene.Loader.searcht!.Text = "neck";
        scene.Press("HistoryButton");
        scene.Idle(0.2f);

        // Nothing was picked in this test, so the fourth slot has no name to search for.
        scene.Loader.HistoryParent!.Transform.GetChild(3).Owner.GetComponent<UiButton>()!.Click();

        Assert.Equal("neck", scene.Loader.searcht.Text);
        Assert.True(scene.Loader.HistoryPanel!.ActiveInHierarchy);
    }

    [Fact]
    public void ScanPointTitle_ClosesTheDictionary_AndLeavesOnlyThatMarkerShownAndFocused_TheNextPickHidingTheOneBefore()
    {
        using var scene = OpenDictionary();
        var picks = SectionEntries(scene).Where(e => MaleMarker(scene, e) is not null).Take(2).ToList();
        // Switched off once before the loop, so finding it on after the first title click shows
        // that the click path enabled it.
        scene.Named("ResetButton").GetComponent<UiButton>()!.Interactable = false;

        foreach (var pick in picks)
        {
            scene.Press("DictionaryBtn");
            Pick(scene, pick);
            Assert.True(UniversalClass.Of(scene.World).IsDictionaryEnabled);
            TitleButton(Live(scene.Named("DescriptionPanelChild"))[0]).Click();

            var marker = MaleMarker(scene, pick)!;
            Assert.False(UniversalClass.Of(scene.World).IsDictionaryEnabled);
            // The dictionary's open state is kept in two places, and closing through a title must
            // bring both in line.
            Assert.False(scene.World.FindObjectOfType<AnimatorAssembly>()!.DictionaryToggle);
            Assert.True(scene.Named("ResetButton").GetComponent<UiButton>()!.Interactable);
            // In the second round this also proves that the marker of the first pick was hidden
            // again.
            Assert.Equal([marker], scene.Drawn(Male));
            Assert.Empty(scene.Drawn(MalePairs));
            Assert.Same(marker, UniversalClass.Of(scene.World).CurrentPoint);
            Assert.Same(scene.Loader.Blue, scene.MaterialOf(marker));
            // The camera aims at the marker's child, not at the marker itself; Single fails unless
            // there is exactly one child.
            Assert.Same(marker.Transform.Children.Single(), scene.Camera.TargetLookAt);
        }
    }

    [Fact]
    public void PairAThenPairB_LeavesOnlyBShownAndHighlighted()
    {
        using var scene = OpenDictionary();
        // Both pairs need a marker in the scene, or the title clicks would have nothing to show.
        var pick = SectionEntries(scene).First(e => e.CPoints.Count >= 2 && e.CPoints.Take(2).All(p => PairMarker(scene, p) is not null));
        var (a, b) = (PairMarker(scene, pick.CPoints[0])!, PairMarker(scene, pick.CPoints[1])!);
        Pick(scene, pick);

        // Index 1 is the first pair, as index 0 holds the point.
        TitleButton(Live(scene.Named("DescriptionPanelChild"))[1]).Click();
        Assert.Equal([a], scene.Drawn(MalePairs));
        Assert.Empty(scene.Drawn(Male));

        // The title click closed the dictionary, so it is opened again; without a new pick, the
        // description must still hold the same entries for index 2 to be pair B.
        scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        TitleButton(Live(scene.Named("DescriptionPanelChild"))[2]).Click();

        Assert.Equal([b], scene.Drawn(MalePairs));
        Assert.Same(b, UniversalClass.Of(scene.World).CurrentPointCP);
        Assert.Same(scene.Loader.RedHighlight, scene.MaterialOf(b));
        // Highlighting B must also give A its original material back, even though A is no longer
        // drawn.
        Assert.Same(scene.Loader.RedOriginal, scene.MaterialOf(a));
        Assert.Same(b.Transform.Children.Single(), scene.Camera.TargetLookAt);
    }

    [Fact]
    public void PairWithoutAMarkerOnThisModel_LogsAndFocusesNothing()
    {
        using var scene = OpenDictionary();
        // The pair must have a marker at first, so that its absence later comes from hiding it
        // here and not from the catalogue.
        var pick = SectionEntries(scene).First(e => e.CPoints.Count >= 1 && PairMarker(scene, e.CPoints[0]) is not null);
        // No shown object bears the name any more, on either model.
        foreach (var marker in scene.World.FindAllNamed(pick.CPoints[0].Code + CorrespondingPointGameObject.NameSuffix)) marker.SetActive(false);
        // Taken before the pick, so the check at the end covers both the pick and the title click.
        var aimBefore = scene.Camera.TargetLookAt;
        Pick(scene, pick);

        TitleButton(Live(scene.Named("DescriptionPanelChild"))[1]).Click();

        Assert.True(scene.World.Log.Contains("Corresponding Pair not available"), "no log line for the missing marker");
        Assert.Null(UniversalClass.Of(scene.World).CurrentPointCP);
        Assert.Empty(scene.Drawn(MalePairs));
        Assert.Same(aimBefore, scene.Camera.TargetLookAt);
        // The dictionary closes even though there is no marker to show.
        Assert.False(UniversalClass.Of(scene.World).IsDictionaryEnabled);
    }

    /// <summary>
    /// The caller owns the returned scene and disposes it. The idle time lets the opening play out
    /// before entries are clicked.
    /// </summary>
    private static HeadlessApp OpenDictionary()
    {
        var scene = BodyScene.Start();
        scene.Press("DictionaryBtn");
        scene.Idle(0.5f);
        return scene;
    }

    /// <summary>
    /// Inactive entries are included, so an entry is found whether or not its section is unfolded.
    /// </summary>
    private static List<ScanPointsEventListener> SectionEntries(HeadlessApp scene) =>
        scene.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true).ToList();

    private static List<ScanPointsEventListener> SearchEntries(HeadlessApp scene) =>
        scene.Loader.Search!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true).ToList();

    /// <summary>
    /// A location is required so that the description has a real text to compare. With pairs: 2, an
    /// entry with three pairs also qualifies; First throws when none does.
    /// </summary>
    private static ScanPointsEventListener SectionEntry(HeadlessApp scene, int pairs) =>
        SectionEntries(scene).First(e => e.CPoints.Count >= pairs && e.SPoint!.Location is { Length: > 0 });

    /// <summary>
    /// Runs frames after the click, so that callers read the panels once the pick has taken effect.
    /// </summary>
    private static void Pick(HeadlessApp scene, ScanPointsEventListener entry)
    {
        entry.GetComponent<UiButton>()!.Click();
        scene.Idle(0.2f);
    }

    /// <summary>
    /// A marker bears its point's code as its name. One without a renderer is passed over, as it
    /// could never count as drawn; null when none is left.
    /// </summary>
    private static SceneObject? MaleMarker(HeadlessApp scene, ScanPointsEventListener entry) =>
        scene.Markers(Male).FirstOrDefault(m => m.Name == entry.SPoint!.Code && m.GetComponent<MeshRenderer>() is not null);

    private static SceneObject? PairMarker(HeadlessApp scene, CorrespondingPair pair) =>
        scene.World.Find(pair.Code + CorrespondingPointGameObject.NameSuffix);

    /// <summary>
    /// Destroyed objects are left out, so entries of an earlier pick that still hang under the
    /// container do not count.
    /// </summary>
    private static List<SceneObject> Live(SceneObject container) =>
        container.Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();

    /// <summary>
    /// Read with inactive labels included, since tests look at the slots while the history panel
    /// may be closed.
    /// </summary>
    private static List<string> Slots(HeadlessApp scene) =>
        scene.Loader.HistoryParent!.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(l => l.Text).ToList();

    /// <summary>The panel shows the point (name, code, location) and then each pair with its code and four texts, nothing else.</summary>
    private static void AssertDescribes(HeadlessApp scene, ScanPointsEventListener entry)
    {
        Assert.True(scene.Named("DescriptionPanel").ActiveInHierarchy);
        var entries = Live(scene.Named("DescriptionPanelChild"));
        // An exact count catches entries left over from an earlier pick: a point with two pairs
        // must give three.
        Assert.Equal(1 + entry.CPoints.Count, entries.Count);
        var point = entry.SPoint!;
        var title = entries[0].Transform.GetChild(1).Owner;
        // The name and the code both sit under child 1, the title; the location is the first text
        // under child 3.
        Assert.Equal([point.Name!, point.Code!, point.Location!],
            [FirstText(title), Label(title, 1), FirstText(entries[0].Transform.GetChild(3).Owner)]);
        for (var k = 0; k < entry.CPoints.Count; k++)
        {
            var pair = entry.CPoints[k];
            var pairTitle = entries[k + 1].Transform.GetChild(0).Owner;
            // The texts sit at the even children 2 to 8, in the order location, description,
            // germs, author. A missing optional text must show as an empty label, while name and
            // code must be there.
            Assert.Equal([pair.Name!, pair.Code!, pair.Location ?? "", pair.Description ?? "", pair.Germs ?? "", pair.AutherName ?? ""],
                [pairTitle.GetComponent<TextLabel>()!.Text, Label(pairTitle, 1), Label(entries[k + 1], 2), Label(entries[k + 1], 4), Label(entries[k + 1], 6), Label(entries[k + 1], 8)]);
        }
    }

    private static string FirstText(SceneObject obj) => obj.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;

    private static string Label(SceneObject obj, int child) => obj.Transform.GetChild(child).Owner.GetComponent<TextLabel>()!.Text;

    private static UiButton TitleButton(SceneObject entry) => entry.GetComponentsInChildren<UiButton>(includeInactive: true).First();
}

/*
 * Checks that the history slots of the main scene are rebuilt from the preferences when the app
 * starts again. Picks go through the same button clicks a user makes, and the slots are then read
 * back as one string joined with bars. One test carries real picks across a restart; the other
 * plants a saved history by hand before the start and expects a logged warning or a cut-down
 * history.
 */
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Body;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>The history slots of the main scene outlast a restart, and a damaged saved history never stops the start.</summary>
public class HistoryRestartTests
{
    private static void Pick(HeadlessApp app, string name)
    {
        // Inactive objects are searched too, so an entry in a closed section is found. First is
        // needed because a point may be listed in two sections.
        app.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .First(e => e.SPoint!.Name == name).GetComponent<UiButton>()!.Click();
        app.Frame();
    }

    private static string Slots(HeadlessApp app) =>
        string.Join("|", app.Loader.HistoryParent!.GetComponentsInChildren<TextLabel>(includeInactive: true).Select(l => l.Text));

    [Fact]
    public void Slots_ComeBackAfterARestart_AndTheSlotRulesGoOnFromWhereTheyStopped()
    {
        var first = HeadlessApp.Start(Scenes.Service(DemoMatrix.Text), Scenes.Main, Scenes.SignedIn(DemoMatrix.Text));
        first.Frame();
        // Distinct matters: a name listed in two sections would otherwise be picked twice and set
        // off the repeat rule.
        var names = first.Loader.Section_Scanpoint_Dict.Values.SelectMany(p => p).Select(p => p.Name!).Distinct().Take(3).ToArray();
        Pick(first, names[0]);
        Pick(first, names[1]);

        using var second = first.Restart(Scenes.Service(DemoMatrix.Text), HeadlessApp.ServiceAddress, Scenes.Main);
        second.Frame();
        Assert.Equal($"    {names[0]}|    {names[1]}||||||", Slots(second));
        Assert.Equal(names[1], second.Preferences.GetString(LoadScanPoints.HistoryKey));

        // The name written last is not written again, and the write after it starts over at the first slot.
        Pick(second, names[1]);
        Pick(second, names[2]);
        Assert.Equal($"    {names[2]}|    {names[1]}||||||", Slots(second));
        Assert.Empty(second.Errors);
    }

    /// <summary>
    /// Seven bars mean eight empty slots. In the last row ten names are saved: the blank one stays
    /// an empty slot, "f" and "g" fall off the end, and Next at 99, beyond the eight slots, must
    /// not break the later picks.
    /// </summary>
    [Theory]
    [InlineData("not json", "|||||||", "The saved history cannot be decoded")]
    [InlineData("{\"Slots\":[1,2]}", "|||||||", "The saved history cannot be decoded")]
    [InlineData("{}", "|||||||", "The saved history has no slots")]
    [InlineData("{\"Slots\":[\"Vertex\",\" \",\"Nape\",\"a\",\"b\",\"c\",\"d\",\"e\",\"f\",\"g\"],\"Next\":99}", "    Vertex||    Nape|    a|    b|    c|    d|    e", null)]
    public void SavedHistory_ThatDoesNotFit_IsLogged_AndTheAppStartsWithWhatItCanUse(string saved, string slots, string? warning)
    {
        using var app = HeadlessApp.Start(Scenes.Service(), Scenes.Main, p =>
        {
            Scenes.SignedIn(Scenes.Catalogue)(p);
            p.SetString(LoadScanPoints.HistorySlotsKey, saved);
        });
        app.Frame();

        Assert.Equal(slots, Slots(app));
        if (warning is not null) Assert.True(app.Log.Contains(warning), $"no \"{warning}\" in the log");
        Pick(app, "Forehead");
        Pick(app, "Vertex");
        Assert.Empty(app.Errors);
        Assert.Contains("    Vertex", Slots(app).Split('|'));
    }
}

/*
 * Opens the "Go to point" box in a headless main scene, types into it, and checks the result rows,
 * the marked text, the focused point and the panels that open or close. Typed text goes to the
 * focused field, so each test opens the box first and then runs a frame before it reads the
 * results. The outcome of a pick is read from the world's current point and from the description
 * panel. The small helpers find rows and labels by object name or child position, so they depend
 * on how the scene is laid out.
 */
using PairAtlas.Catalogue;
using PairAtlas.ContentService;
using PairAtlas.ContentService.Content;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.CatalogueFlow;
using PairAtlas.Tests.View;

namespace PairAtlas.Tests.Body;

/// <summary>The "Go to point" box in the real main scene on the demo content, driven by keys and clicks.</summary>
public class QuickFindSceneTests
{
    private static QuickFind Find(HeadlessApp scene) => scene.Component<QuickFind>();

    private static SceneObject Panel(HeadlessApp scene) => scene.Named("QuickFindPanel");

    private static SceneObject Row(HeadlessApp scene, int row) => scene.Named($"QuickFindRow{row}");

    /// <summary>
    /// Looks for the named part in the row and below it, then for the label inside that part. A
    /// part that is missing makes First throw, which fails the test.
    /// </summary>
    private static TextLabel Label(SceneObject row, string part) => row.SelfAndDescendants().First(o => o.Name == part).GetComponentInChildren<TextLabel>()!;

    /// <summary>What the row's label marks, as the texts of the marked runs.</summary>
    private static string[] Marked(TextLabel label)
    {
        // Runs the label's own highlighter over its present text and cuts out the ranges: start 0
        // and length 4 in "Thymus" gives "Thym". A label without a highlighter gives an empty
        // array.
        var ranges = new List<TextRange>();
        label.Highlighter?.FindRanges(label.Text, ranges);
        return ranges.Select(r => label.Text.Substring(r.Start, r.Length)).ToArray();
    }

    /// <summary>
    /// Entries of the description panel in order, the point itself first and its pairs after it.
    /// Destroyed ones are filtered out so that entries of an earlier description don't count.
    /// </summary>
    private static List<SceneObject> Described(HeadlessApp scene) =>
        scene.Named("DescriptionPanelChild").Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();

    /// <summary>
    /// Relies on the layout of an entry, where the second child holds the name.
    /// </summary>
    private static string DescribedName(HeadlessApp scene) =>
        Described(scene)[0].Transform.GetChild(1).Owner.GetComponentInChildren<TextLabel>()!.Text;

    private static void OpenWithControlK(HeadlessApp scene)
    {
        scene.Press(Key.K, Key.Control);
        Assert.True(Panel(scene).ActiveInHierarchy, "Ctrl+K did not open the box");
        // Opening is not enough: without the focus on the field, the text typed next would not
        // reach the box.
        Assert.Same(scene.Get<UiInputField>("QuickFindField"), UiInputField.Focused(scene.World));
    }

    /// <summary>
    /// Follows one pick from key press to open description, and checks the traces it leaves: the
    /// focus, the camera target, the dictionary state, the history entry and the closed box.
    /// </summary>
    [Fact]
    public void ControlK_TypeACode_Enter_FocusesThatMarker_AndOpensItsDescription_AsADictionaryPickDoes()
    {
        using var scene = BodyScene.Start();
        OpenWithControlK(scene);

        scene.Type("hrt");
        scene.Frame();
        var first = Row(scene, 0);
        // Typed in lower case, so this also shows that a code is matched regardless of case.
        Assert.Equal(("Heart", "HRT"), (Label(first, "Name").Text, Label(first, "Code").Text));
        Assert.Equal(["HRT"], Marked(Label(first, "Code")));
        Assert.False(Row(scene, 1).ActiveSelf, "a code typed in full lists other points too");

        scene.Press(Key.Enter);
        scene.Idle(0.5f);

        var focused = UniversalClass.Of(scene.World).CurrentPoint;
        Assert.Equal("HRT", focused?.Name);
        // The camera aims at the marker's one child, not at the marker itself; Single fails if
        // there is not exactly one.
        Assert.Same(focused!.Transform.Children.Single(), scene.Camera.TargetLookAt);
        Assert.True(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.True(scene.Named("DescriptionPanel").ActiveInHierarchy);
        Assert.Equal("Heart", DescribedName(scene));
        // One entry for the point and one for each pair listed under it, so three pairs would make
        // four entries.
        Assert.Equal(1 + scene.Loader.Scanpoint_cPair_Dict["HRT"].Count, Described(scene).Count);
        // The history keeps the name and not the code.
        Assert.Equal("Heart", scene.World.Preferences.GetString(LoadScanPoints.HistoryKey));
        Assert.False(Panel(scene).ActiveInHierarchy, "the box stays open over the description");
    }

    [Fact]
    public void Arrows_MoveTheSelection_WithinTheResults_AndEnterOpensTheSelectedOne()
    {
        using var scene = BodyScene.Start();
        OpenWithControlK(scene);
        scene.Type("knee");
        scene.Frame();
        var codes = Find(scene).Results.Select(r => r.Code).ToArray();
        Assert.Equal(["PPL", "PPR", "KNL", "KNR"], codes.Take(4));

        scene.Press(Key.Up);
        // Up on the first row stays at 0 and doesn't wrap round to the last result.
        Assert.Equal(0, Find(scene).Selected);
        scene.Press(Key.Down);
        scene.Press(Key.Down);
        scene.Press(Key.Down);
        scene.Press(Key.Up);
        // From 0, three times down gives 3 and once up gives 2, which is KNL in the list above and
        // the point that Enter has to open.
        Assert.Equal(2, Find(scene).Selected);
        // The arrow keys must move the selection without touching the text, or the results would
        // change under it.
        Assert.Equal("knee", scene.Get<UiInputField>("QuickFindField").Text);
        // The selection shows in the button's normal colour, so a selected row and an unselected
        // one must differ.
        Assert.NotEqual(Row(scene, 0).Transform.GetChild(0).Owner.GetComponent<UiButton>()!.NormalColor,
            Row(scene, 2).Transform.GetChild(0).Owner.GetComponent<UiButton>()!.NormalColor);

        scene.Press(Key.Enter);
        scene.Idle(0.5f);

        Assert.Equal("KNL", UniversalClass.Of(scene.World).CurrentPoint?.Name);
        Assert.Equal("Left knee", DescribedName(scene));
    }

    [Fact]
    public void AClickOnARow_OpensThatPoint()
    {
        using var scene = BodyScene.Start();
        scene.Click("SearchButton");
        scene.Type("thym");
        scene.Frame();
        Assert.Equal(["THM", "SSN", "THY"], Find(scene).Results.Select(r => r.Code));
        // "Thyroid" doesn't contain "thym"; the row is there because of its pair, and the detail
        // line has to say so.
        Assert.Equal("in pair: Thymus", Label(Row(scene, 2), "Detail").Text);
        // The mark is cut from the label's text, so it has the capital letter that was not typed.
        Assert.Equal(["Thym"], Marked(Label(Row(scene, 2), "Detail")));

        scene.Click(Row(scene, 2));
        scene.Idle(0.5f);

        Assert.Equal("THY", UniversalClass.Of(scene.World).CurrentPoint?.Name);
        Assert.Equal("Thyroid", DescribedName(scene));
        Assert.False(Panel(scene).ActiveInHierarchy);
    }

    /// <summary>
    /// Goes through the ways in and out of the box in one scene and reads the app state along with
    /// the panel, so that a closed box doesn't leave the Dialog screen behind.
    /// </summary>
    [Fact]
    public void TheSearchPill_OpensTheBox_AClickBesideItOrEscapeClosesIt_AndCtrlFStillGoesToTheDictionarySearch()
    {
        using var scene = BodyScene.Start();
        scene.Click("SearchButton");
        scene.Frame();
        Assert.True(Panel(scene).ActiveInHierarchy);
        Assert.Equal(AppScreen.Dialog, PairAtlas.Core.AppState.Of(scene.World).Screen);

        // Taken from the window's height so that the point stays near a corner, away from the box,
        // whatever the window size.
        scene.ClickAt(new System.Numerics.Vector2(40, scene.World.ScreenSize.Y - 40));
        scene.Frame();
        Assert.False(Panel(scene).ActiveInHierarchy, "a click beside the box left it open");

        OpenWithControlK(scene);
        scene.Type("nape");
        scene.Press(Key.Escape);
        Assert.False(Panel(scene).ActiveInHierarchy, "Escape left the box open");
        Assert.Equal(AppScreen.Main, PairAtlas.Core.AppState.Of(scene.World).Screen);

        scene.Press(Key.F, Key.Control);
        Assert.Same(scene.Loader.searcht, UiInputField.Focused(scene.World));
        Assert.True(UniversalClass.Of(scene.World).IsDictionaryEnabled);
        Assert.False(Panel(scene).ActiveInHierarchy);
    }

    [Fact]
    public void InSpanish_AccentsAreIgnored_TheMatchIsMarkedWithItsAccents_AndAPairMatchSaysSoInSpanish()
    {
        var spanish = ContentLoader.Load(ContentServiceOptions.DefaultDataFolder).For("es");
        // Wraps the Spanish labels in the JSON shape of the label endpoint, so the scene receives
        // them through its usual request and not by being set directly.
        var labels = JsonMapper.ToJson(new JsonClassUIlabels { aaData = new AAdatauilabels { Success = true, GenericSearchViewModels = [.. spanish.Labels] } });
        using var scene = MainSceneView.Start(DemoMatrix.In("es"));
        // The answer has to be in place before OnLanguageChange below sends the request for it.
        scene.Scripted.Answer(Endpoints.Uilabel, 200, labels);
        // As a language pick does: the code, the cache dropped, the labels asked for again.
        RequestSession.Of(scene.World).LanguageCode = "es";
        scene.Preferences.DeleteKey(PairAtlas.Accounts.UIlables.CacheKey);
        scene.World.FindObjectOfType<PairAtlas.Accounts.UIlables>()!.OnLanguageChange();
        scene.Run(1.5f);
        OpenWithControlK(scene);

        scene.Type("rinon");
        scene.Frame();

        Assert.Equal("Ir al punto", scene.Named("QuickFindCard").Transform.Find("Header")!.Owner.GetComponentInChildren<TextLabel>()!.Text);
        Assert.StartsWith("Escriba un código", scene.Get<TextLabel>("QuickFindHint").Text);
        Assert.Equal(["Riñón derecho", "Riñón izquierdo"], new[] { 0, 1 }.Select(i => Label(Row(scene, i), "Name").Text));
        Assert.Equal(["Riñón"], Marked(Label(Row(scene, 0), "Name")));
        // Rows that are switched off are passed over, since only active ones belong to the present
        // results. The row's place is left open; only its code is fixed.
        var pairRow = Enumerable.Range(0, 8).Select(i => Row(scene, i)).First(r => r.ActiveSelf && Label(r, "Code").Text == "CAE");
        Assert.Equal("en el par: Riñón derecho", Label(pairRow, "Detail").Text);
        Assert.Equal(["Riñón"], Marked(Label(pairRow, "Detail")));

        scene.Type("xyzzy");
        scene.Frame();
        Assert.True(scene.Named("QuickFindNoMatch").ActiveSelf);
        Assert.StartsWith("Ningún punto coincide con", scene.Get<TextLabel>("QuickFindNoMatch").Text);
        // With no result Enter has nothing to open, so the box must stay and keep the focus for
        // more typing.
        scene.Press(Key.Enter);
        Assert.True(Panel(scene).ActiveInHierarchy, "Enter with nothing found closed the box");
        Assert.Same(scene.Get<UiInputField>("QuickFindField"), UiInputField.Focused(scene.World));
    }

    /// <summary>
    /// The box stays open while the catalogue is exchanged, so results drawn from lists it had
    /// gathered earlier would show up as English names.
    /// </summary>
    [Fact]
    public void AfterTheCatalogueReloads_TheBoxSearchesTheNewOne()
    {
        using var scene = BodyScene.Start();
        OpenWithControlK(scene);
        scene.Type("heart");
        scene.Frame();
        Assert.Equal("HRT", Find(scene).Results[0].Code);

        // The lists are emptied before the Spanish catalogue is read in, so that only its entries
        // are there to be found.
        scene.Loader.ClearLists();
        scene.Loader.Deserialize(DemoMatrix.In("es"));
        scene.Get<UiInputField>("QuickFindField").Text = "corazon";
        scene.Frame();

        // Neither the word nor the accented name was in the first catalogue's results, so a match
        // shows that the new entries are searched.
        Assert.Equal(["HRT", "STR"], Find(scene).Results.Select(r => r.Code));
        Assert.Equal("Corazón", Label(Row(scene, 0), "Name").Text);
    }
}

using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Json;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Tests.Accounts;
using PairAtlas.Tests.Body;
using PairAtlas.Tests.CatalogueFlow;

namespace PairAtlas.Tests.Keeping;

/// <summary>The real "Scene 1" signed in over the demo catalogue, with the steps the favourites and session tests take.</summary>
internal sealed class KeepingScene
{
    public AccountsScene Scene { get; } = new();

    public Scene.Interface.InterfaceRefs Ui => Scene.Ui;

    /// <summary>A first launch with the demo catalogue cached in the given text; "more" adds to the store.</summary>
    public HeadlessApp Start(string? cache = null, Action<IPreferences>? more = null)
    {
        var app = HeadlessApp.Start(Scenes.Service(DemoMatrix.Text), Scene.Build, p =>
        {
            Scenes.SignedIn(cache ?? DemoMatrix.Text)(p);
            more?.Invoke(p);
        });
        app.Frame();
        return app;
    }

    /// <summary>The next launch on the same store, with the catalogue cached in the given text (another language, say).</summary>
    public HeadlessApp Relaunch(HeadlessApp previous, string? cache = null, Action<IPreferences>? more = null)
    {
        var app = previous.Restart(l => l with
        {
            Http = Scenes.Service(cache ?? DemoMatrix.Text),
            Scene = Scene.Build,
            Store = p =>
            {
                if (cache is not null) p.SetString(LoadScanPoints.DictionaryCacheKey, cache);
                more?.Invoke(p);
            },
        });
        app.Frame();
        return app;
    }

    /// <summary>The first scan points of the loaded catalogue, in list order.</summary>
    public static ScanPoint[] Points(HeadlessApp app, int count) =>
        app.Loader.Section_Scanpoint_Dict.Values.SelectMany(p => p).Take(count).ToArray();

    /// <summary>The first row of each scan point code in a matrix answer: its name and location.</summary>
    public static Dictionary<string, BioMagneticPoint> PointsIn(string matrix) =>
        JsonMapper.FromJson<MasterData>(matrix).aaData!.AnatomicalBiomagneticMatrix!
            .Where(r => r.ScanPointCode is not null).GroupBy(r => r.ScanPointCode!).ToDictionary(g => g.Key, g => g.First());

    /// <summary>Opens a point's description from the dictionary's lists, as a tap on its entry does.</summary>
    public void OpenDescription(HeadlessApp app, string code)
    {
        app.Loader.Accordion!.GetComponentsInChildren<ScanPointsEventListener>(includeInactive: true)
            .First(e => e.SPoint!.Code == code).GetComponent<UiButton>()!.Click();
        app.Frame();
    }

    public FavouriteStar DescriptionStar() =>
        Ui.Dictionary.DescriptionPanelChild.GetComponentsInChildren<FavouriteStar>(includeInactive: true).Single(s => !s.IsDestroyed);

    public void Star(HeadlessApp app, string code)
    {
        OpenDescription(app, code);
        DescriptionStar().GetComponent<UiButton>()!.Click();
        app.Frame();
    }

    public static Favourites Favourites(HeadlessApp app) => app.World.FindObjectOfType<Favourites>()!;

    /// <summary>The entries of the favourites view, or of the kept list given.</summary>
    public List<SceneObject> Entries(SceneObject? list = null) =>
        (list ?? Ui.Dictionary.Favourites.FavouritesList).Transform.Children.Select(c => c.Owner).Where(o => !o.IsDestroyed).ToList();

    /// <summary>Each entry as shown: "name | code | note", greyed ones marked "(greyed)".</summary>
    public List<string> Shown(SceneObject? list = null) => Entries(list).Select(e =>
    {
        var text = $"{Label(e, 4)} | {Label(e, 1)} | {Label(e, 3)}";
        return Button(e, 0).Interactable ? text : text + " (greyed)";
    }).ToList();

    public static UiButton Button(SceneObject entry, int child) => entry.Transform.GetChild(child).Owner.GetComponent<UiButton>()!;

    private static string Label(SceneObject entry, int child) =>
        entry.Transform.GetChild(child).Owner.GetComponentInChildren<TextLabel>(includeInactive: true)!.Text;
}

/*
 * Builds a scene in code for tests that need exact control over the markers. With wraps a marker
 * list in a delegate that a scene registration can call, and Build does the work: markers first,
 * then the loader with its interface, and last the components that refer back to the loader.
 * Panel, Label and LabelObject create the recurring interface objects. Components are added before
 * their fields are filled, so none of them may need those fields at the moment it is added.
 */
using System.Numerics;
using PairAtlas.Accounts;
using PairAtlas.Body;
using PairAtlas.Catalogue;
using PairAtlas.Platform.Animation;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Tests.CatalogueFlow;

/// <summary>A marker of the fixture scene; the switches leave out what a marker may lack.</summary>
internal sealed record FixtureMarker(string Name, string Tag, bool Identity = true, bool Renderer = true, Vector3? BoxSize = null);

/// <summary>
/// A small scene with the catalogue components and just the markers and interface they touch, for
/// the cases the real body stage does not contain (markers without identity, duplicate names).
/// </summary>
internal static class FixtureScene
{
    /// <summary>
    /// Sets how many history slots Build creates; they are numbered from 0, so 3 gives Slot0 to
    /// Slot2.
    /// </summary>
    public const int HistorySlots = 3;
    public const string AccessToken = "TESTTOKEN01";
    /// <summary>
    /// The material and the mesh below are static, so every world built here shares the same
    /// instances, and a test that altered one would affect later tests.
    /// </summary>
    public static readonly Material MarkerMaterial = new("spmaterial", Vector4.One);
    public static readonly Mesh MarkerMesh = PrimitiveMeshes.Sphere(0.1f, 8, 4);

    /// <summary>
    /// Nothing is created until the returned delegate runs. Each run builds new objects from the
    /// same marker list, so loading the scene again starts from the same state.
    /// </summary>
    public static Action<World> With(params FixtureMarker[] markers) => world => Build(world, markers);

    public static void Build(World world, IReadOnlyList<FixtureMarker> markers)
    {
        var male = world.CreateObject("MaleScanpoints");
        var female = world.CreateObject("FemaleScanpoints");
        foreach (var wanted in markers)
        {
            // Any tag other than the male one puts the marker under the female parent, even an
            // unknown tag. Names are not checked, so two markers may share one.
            var marker = world.CreateObject(wanted.Name, wanted.Tag == LoadScanPoints.MaleMarkerTag ? male : female);
            marker.Tag = wanted.Tag;
            if (wanted.Identity) marker.AddComponent<ScanPointID>();
            // Sets the mesh but no material; the marker material enters the scene through the
            // loader's spmaterial field.
            if (wanted.Renderer) marker.AddComponent<MeshRenderer>().Mesh = MarkerMesh;
            // A null BoxSize means that the marker gets no collider at all, rather than one of
            // default size.
            if (wanted.BoxSize is { } size) marker.AddComponent<BoxCollider>().Size = size;
        }

        var canvas = world.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();
        var animatorObject = world.CreateObject(LoadScanPoints.AnimatorObjectName);
        var hub = animatorObject.AddComponent<AnimatorAssembly>();
        hub.LoginAnimator = animatorObject.AddComponent<Animator>();
        // Links the login trigger to a clip so that firing it has something to play.
        hub.LoginAnimator.MapTrigger(AnimatorAssembly.LoginTrigger, new AnimationClip("SignInSlide"));

        var loaderObject = world.CreateObject("ScanPointsLoader");
        var loader = loaderObject.AddComponent<LoadScanPoints>();
        loader.EditionCode = "ED01";
        loader.AccessToken = AccessToken;
        loader.Languagecode = Label(canvas, "Languagecode");
        loader.Userid = Label(canvas, "Userid");
        loader.ApplicableVersionCode = Label(canvas, "ApplicableVersionCode");
        // The starting visibility is that of a user who has not signed in: the login panel is
        // shown, while the welcome and loading panels are hidden.
        loader.loading = Panel(canvas, "loading", false);
        loader.LoginPanel = Panel(canvas, "LoginPanel", true);
        loader.WelcomePanel = Panel(canvas, "WelcomePanel", false);
        loader.MaleScanpoints = male;
        loader.FemaleScanpoints = female;
        loader.MaleCp = world.CreateObject("MaleCp");
        loader.FemalCp = world.CreateObject("FemalCp");
        loader.spmaterial = MarkerMaterial;
        loader.spmesh = MarkerMesh;

        var dictionary = Panel(canvas, "DictionaryPanel", true);
        loader.DictionaryPanel = dictionary;
        loader.Accordion = Panel(dictionary, "Accordion", true);
        // The accordion is visible and the search results are hidden at first, so a test can
        // observe the switch between them.
        loader.SearchParent = Panel(dictionary, "SearchParent", false);
        loader.Search = Panel(loader.SearchParent, "Search", false);
        loader.searcht = world.CreateObject("searcht", dictionary).AddComponent<UiInputField>();
        // Templates hold factories, not finished objects: an entry comes into being when the
        // template's function runs, and every run makes a new one.
        loader.SectionUI = new Template("SectionUI", w => w.CreateObject("SectionUI"));
        loader.SectionTitleUI = new Template("SectionTitleUI", w => LabelObject(w, "SectionTitleUI"));
        loader.ScanPointUI = new Template("ScanPointUI", w => LabelObject(w, "ScanPointUI"));
        // A search entry carries a label of its own and two child labels, Code and Location.
        // LabelObject creates objects without a parent, so the children are attached afterwards,
        // with keepWorld false so that their local placement is kept.
        loader.SearchSpui = new Template("SearchSpui", w =>
        {
            var entry = LabelObject(w, "SearchSpui");
            LabelObject(w, "Code").Transform.SetParent(entry.Transform, keepWorld: false);
            LabelObject(w, "Location").Transform.SetParent(entry.Transform, keepWorld: false);
            return entry;
        });

        loader.HistoryPanel = Panel(dictionary, "HistoryPanel", true);
        loader.HistoryParent = Panel(loader.HistoryPanel, "HistoryParent", true);
        for (var slot = 0; slot < HistorySlots; slot++)
        {
            var slotObject = LabelObject(world, "Slot" + slot);
            slotObject.Transform.SetParent(loader.HistoryParent.Transform, keepWorld: false);
            var click = slotObject.AddComponent<HistoryPointClick>();
            // All slots write to the same search field, while the check text, "slot0" to "slot2",
            // tells them apart.
            click.SearchT = loader.searcht;
            click.check = "slot" + slot;
            slotObject.AddComponent<UiButton>();
        }
        loader.HistoryHeading = Panel(dictionary, "HistoryHeading", false);
        loader.DictionaryHeading = Panel(dictionary, "DictionaryHeading", true);
        loader.DescriptionPanel = Panel(dictionary, "DescriptionPanel", false);
        loader.DescriptionPanelBtn = Panel(dictionary, "DescriptionPanelBtn", false);

        // Config sits on the loader's own object. Its privacydata label is not assigned, so in
        // this scene only the about and guidelines texts have a place to appear.
        var config = loaderObject.AddComponent<Config>();
        config.AccessToken = loader.AccessToken;
        config.aboutusdata = Label(canvas, "aboutusdata");
        config.guidelinesdata = Label(canvas, "guidelinesdata");
        loader.config = config;

        var languages = loaderObject.AddComponent<LanguagesApi>();
        languages.AccessToken = loader.AccessToken;
        // One hidden panel serves three references: the object to show or hide, the transform that
        // holds the entries, and the loader's own LanguagePanel.
        languages.LanguagepanelParent = Panel(canvas, "LanguagePanel", false);
        languages.LanguagePanel = languages.LanguagepanelParent.Transform;
        languages.Languagesui = new Template("Languagesui", w => LabelObject(w, "Language"));
        loader.LanguagePanel = languages.LanguagepanelParent;
        loader.languagesApi = languages;

        var refresh = world.CreateObject("Updatedata").AddComponent<Updatedata>();
        refresh.loadScanPoints = loader;
        refresh.UpdatePanel = Panel(canvas, "UpdatePanel", false);

        // Comes after the loader and the update prompt because it refers to both. The last
        // assignment closes the circle: the loader knows the seed check, and the seed check knows
        // the loader directly and through the prompt.
        var seed = world.CreateObject("SeedApi").AddComponent<SeedApi>();
        seed.loadScanPoints = loader;
        seed.updatedata = refresh;
        seed.NoInternetConnectionPanel = Panel(canvas, "NoInternetConnectionPanel", false);
        seed.TermsandConditionPanel = Panel(canvas, "TermsandConditionPanel", false);
        loader.seedApi = seed;
    }

    /// <summary>
    /// Takes the world from the parent, so a panel cannot end up in a different world from the
    /// object it hangs under.
    /// </summary>
    private static SceneObject Panel(SceneObject parent, string name, bool shown)
    {
        var panel = parent.World.CreateObject(name, parent);
        panel.SetActive(shown);
        return panel;
    }

    private static TextLabel Label(SceneObject parent, string name) =>
        parent.World.CreateObject(name, parent).AddComponent<TextLabel>();

    /// <summary>
    /// Leaves the object without a parent because template factories receive only a world; code
    /// that needs a fixed place in the hierarchy sets the parent itself.
    /// </summary>
    private static SceneObject LabelObject(World world, string name)
    {
        var obj = world.CreateObject(name);
        obj.AddComponent<TextLabel>();
        return obj;
    }
}

/*
 * Builds the components that load and show the catalogue and joins them to the scene and the
 * interface. Wire creates three objects: one carries the loader together with Config and
 * LanguagesApi, the other two carry the refresh prompt and the seed check. Private helpers fill
 * the loader's fields by topic, and KitFor gathers the parts its markers share. The components
 * refer to one another, so each is created before it is handed on, and the loader gets its link to
 * the seed check last. Later wirings build on the returned loader.
 */
using PairAtlas.Accounts;
using PairAtlas.Catalogue;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Scene.Interface;
using PairAtlas.Scene.Stage;
using PairAtlas.Shell;

namespace PairAtlas.Scene.Wiring;

/// <summary>
/// Puts the catalogue components into the main scene: the loader on an object of its own with every
/// scene reference it holds, the seed check and the refresh prompt, the configuration texts, the
/// language list, and the history controls of the dictionary panel.
/// </summary>
public static class CatalogueWiring
{
    /// <summary>
    /// The object of this name carries Config and LanguagesApi as well as the loader.
    /// </summary>
    public const string LoaderObjectName = "ScanPointsLoader";
    public const string SeedObjectName = "SeedApi";
    public const string RefreshObjectName = "Updatedata";

    /// <summary>Returns the loader, which the other wirings hand to their components.</summary>
    public static LoadScanPoints Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AnimatorAssembly hub, SceneAssets assets)
    {
        var settings = assets.Settings;

        var loaderObject = world.CreateObject(LoaderObjectName);
        // The fields are filled only after AddComponent returns, so code that the loader runs
        // while it is being added cannot rely on them.
        var loader = loaderObject.AddComponent<LoadScanPoints>();
        loader.EditionCode = settings.EditionCode;
        // The same token also goes to Config and LanguagesApi below, so a change of its source has
        // to reach all three assignments.
        loader.AccessToken = settings.AccessToken;
        WireRequestContext(loader, ui);
        WireDictionary(loader, ui);
        WireMarkers(loader, stage);
        loader.Markers = KitFor(stage, ui);
        loader.animatorAssembly = hub;

        var config = loaderObject.AddComponent<Config>();
        config.AccessToken = settings.AccessToken;
        config.aboutusdata = ui.Pages.aboutusdata;
        config.privacydata = ui.Pages.privacydata;
        config.privacydata2 = ui.Pages.privacydata2;
        config.guidelinesdata = ui.Pages.guidelinesdata;
        loader.config = config;

        var languages = loaderObject.AddComponent<LanguagesApi>();
        languages.AccessToken = settings.AccessToken;
        languages.Languagesui = ui.Languages.Languagesui;
        languages.LanguagepanelParent = ui.Languages.LanguagepanelParent;
        // This is the transform of the list parent assigned just above, not the whole panel; the
        // loader's field of the same name gets ui.Languages.LanguagePanel in WireRequestContext.
        languages.LanguagePanel = ui.Languages.LanguagepanelParent.Transform;
        loader.languagesApi = languages;

        var refresh = world.CreateObject(RefreshObjectName).AddComponent<Updatedata>();
        refresh.loadScanPoints = loader;
        refresh.UpdatePanel = ui.Dialogs.RefreshPrompt;
        // These three listeners are bound to this one component, unlike the menu buttons in
        // MenuWiring, which look up the current hub at each press. If the component were replaced,
        // the buttons would have to be bound again.
        ui.Dialogs.RefreshPromptClose.OnClick.AddListener(refresh.ToCloseWindow);
        ui.Dialogs.RefreshPromptRefresh.OnClick.AddListener(refresh.ToRefereshData);
        ui.BottomMenu.RefreshContentButton.OnClick.AddListener(refresh.ToOpenWindow);

        // Built after the loader and the refresh prompt because it takes a reference to both.
        var seed = world.CreateObject(SeedObjectName).AddComponent<SeedApi>();
        seed.loadScanPoints = loader;
        seed.updatedata = refresh;
        seed.NoInternetConnectionPanel = ui.Notices.NoInternetConnectionPanel;
        seed.InternetRestriction = ui.TopBar.InternetRestriction;
        seed.TermsandConditionPanel = ui.Terms.TermsandConditionPanel;
        seed.Tranz1 = ui.Texts.Tranz1;
        seed.transzV = ui.Drawer.transzV;
        // Closes the circle between the two: the seed already points to the loader, and this link
        // back had to wait until the seed existed.
        loader.seedApi = seed;
        // Two listeners answer this button: the seed's ToCacheAgree is added first, then the one
        // that hides the terms panel.
        ui.Terms.TermsAgreeButton.OnClick.AddListener(seed.ToCacheAgree);
        ui.Terms.TermsAgreeButton.OnClick.AddListener(() => ui.Terms.TermsandConditionPanel.SetActive(false));
        return loader;
    }

    /// <summary>
    /// Only hands over references. No assignment here depends on another, so their order is free.
    /// </summary>
    private static void WireRequestContext(LoadScanPoints loader, InterfaceRefs ui)
    {
        loader.Languagecode = ui.Texts.Languagecode;
        loader.Userid = ui.Texts.Userid;
        loader.ApplicableVersionCode = ui.Texts.ApplicableVersionCode;
        loader.codetesting = ui.Texts.codetesting;
        loader.Myfont = ui.Myfont;
        loader.loading = ui.Dialogs.loading;
        loader.LoginPanel = ui.SignIn.LoginPanel;
        loader.WelcomePanel = ui.Welcome.WelcomePanel;
        loader.LanguagePanel = ui.Languages.LanguagePanel;
    }

    /// <summary>
    /// Fills the loader's dictionary fields, then binds the history button and the history slots to
    /// it, so the loader must already exist as a component when this is called.
    /// </summary>
    private static void WireDictionary(LoadScanPoints loader, InterfaceRefs ui)
    {
        loader.DictionaryPanel = ui.Dictionary.DictionaryPanel;
        loader.searcht = ui.Dictionary.searcht;
        loader.Accordion = ui.Dictionary.Accordion;
        loader.Search = ui.Dictionary.Search;
        loader.SearchParent = ui.Dictionary.SearchParent;
        loader.SectionUI = ui.Dictionary.Lists.SectionUI;
        loader.SectionTitleUI = ui.Dictionary.Lists.SectionTitleUI;
        loader.ScanPointUI = ui.Dictionary.Lists.ScanPointUI;
        loader.SearchSpui = ui.Dictionary.Lists.SearchSpui;
        loader.SearchNoMatch = ui.Dictionary.SearchNoMatch;
        loader.NoMatchCaption = ui.Texts.NoMatchCaption;
        loader.SearchDidYouMean = ui.Dictionary.SearchDidYouMean;

        loader.Description = ui.Dictionary.Description;

        loader.HistoryText = ui.Dictionary.Historytxt;
        loader.HistoryPanel = ui.Dictionary.HistoryPanel;
        loader.HistoryParent = ui.Dictionary.HistoryParent;
        loader.HistoryHeading = ui.Dictionary.HistoryHeading;
        loader.DictionaryHeading = ui.Dictionary.DictionaryHeading;
        // KeepWiring later adds listeners to this same button that hide the favourites and recent
        // views, and it counts on coming after this one. Running the two wirings the other way
        // round would reverse that order.
        ui.Dictionary.HistoryButton.OnClick.AddListener(loader.HistoryButton);
        // A slot searches for the name it shows.
        foreach (var slot in ui.Dictionary.HistorySlots)
        {
            // Each slot gets a component of its own, while all of them share the loader and the
            // search field that the loader holds as searcht.
            var click = slot.AddComponent<HistoryPointClick>();
            click.SearchT = ui.Dictionary.searcht;
            // Keeps the label rather than its text, so a name written into the slot later is the
            // one found there. Inactive children are included because a slot's label may be
            // switched off at wiring time.
            click.ShownName = slot.GetComponentInChildren<Platform.Ui.TextLabel>(includeInactive: true);
            click.Loader = loader;
        }
    }

    /// <summary>
    /// Both models' marker groups are handed over whichever model is showing, so the loader needs
    /// no new wiring when the model changes.
    /// </summary>
    private static void WireMarkers(LoadScanPoints loader, BodyStageRefs stage)
    {
        loader.MaleScanpoints = stage.MaleScanpoints;
        loader.FemaleScanpoints = stage.FemaleScanpoints;
        loader.MaleCp = stage.MaleCp;
        loader.FemalCp = stage.FemalCp;
        loader.target = stage.target.Owner;
        // ToArray makes a fixed copy: points added to the stage's collection after this call do
        // not reach the loader.
        loader.CorrespondingPoints = stage.CorrespondingPoints.ToArray();
        loader.spmaterial = stage.spmaterial;
        loader.spmesh = stage.ScanPointMesh;
    }

    /// <summary>The one set of dropdown and description parts and marker materials that the markers and list entries share.</summary>
    private static MarkerKit KitFor(BodyStageRefs stage, InterfaceRefs ui) => new()
    {
        Blocker = ui.PointDropdown.Blocker,
        DropDownForScanguide = ui.ScanGuide.DropDownForScanguide,
        AccordionDropdown = ui.PointDropdown.AccordionDropdown,
        Spui = ui.PointDropdown.Templates.Spui,
        ScanpointtitleUI = ui.PointDropdown.Templates.ScanpointtitleUI,
        Cptitle = ui.PointDropdown.Templates.Cptitle,
        CptitleCode = ui.PointDropdown.Templates.CptitleCode,
        DescriptionPanel = ui.Dictionary.DescriptionPanel,
        DescriptionPanelBtn = ui.Dictionary.DescriptionPanelBtn,
        DescriptionPanelChild = ui.Dictionary.DescriptionPanelChild,
        ScanPointDesPref = ui.Dictionary.Descriptions.ScanPointDesPref,
        CorrespondingPairDesPref = ui.Dictionary.Descriptions.CorrespondingPairDesPref,
        ResetButton = ui.Dock.ResetButton,
        Blue = stage.Blue,
        Original = stage.Original,
        RedHighlight = stage.RedHighlight,
        RedOriginal = stage.RedOriginal,
    };
}

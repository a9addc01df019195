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
    public const string LoaderObjectName = "ScanPointsLoader";
    public const string SeedObjectName = "SeedApi";
    public const string RefreshObjectName = "Updatedata";

    /// <summary>Returns the loader, which the other wirings hand to their components.</summary>
    public static LoadScanPoints Wire(World world, BodyStageRefs stage, InterfaceRefs ui, AnimatorAssembly hub, SceneAssets assets)
    {
        var settings = assets.Settings;

        var loaderObject = world.CreateObject(LoaderObjectName);
        var loader = loaderObject.AddComponent<LoadScanPoints>();
        loader.EditionCode = settings.EditionCode;
        loader.AccessToken = settings.AccessToken;
        WireRequestContext(loader, ui);
        WireDictionary(loader, ui);
        WireMarkers(loader, stage);
        loader.Markers = KitFor(stage, ui);
        loader.animatorAssembly = hub;

        var config = loaderObject.AddComponent<Config>();
        config.AccessToken = settings.AccessToken;
        config.aboutusdata = ui.aboutusdata;
        config.privacydata = ui.privacydata;
        config.privacydata2 = ui.privacydata2;
        config.guidelinesdata = ui.guidelinesdata;
        loader.config = config;

        var languages = loaderObject.AddComponent<LanguagesApi>();
        languages.AccessToken = settings.AccessToken;
        languages.Languagesui = ui.Languagesui;
        languages.LanguagepanelParent = ui.LanguagepanelParent;
        languages.LanguagePanel = ui.LanguagepanelParent.Transform;
        loader.languagesApi = languages;

        var refresh = world.CreateObject(RefreshObjectName).AddComponent<Updatedata>();
        refresh.loadScanPoints = loader;
        refresh.UpdatePanel = ui.RefreshPrompt;
        ui.RefreshPromptClose.OnClick.AddListener(refresh.ToCloseWindow);
        ui.RefreshPromptRefresh.OnClick.AddListener(refresh.ToRefereshData);
        ui.RefreshContentButton.OnClick.AddListener(refresh.ToOpenWindow);

        var seed = world.CreateObject(SeedObjectName).AddComponent<SeedApi>();
        seed.loadScanPoints = loader;
        seed.updatedata = refresh;
        seed.NoInternetConnectionPanel = ui.NoInternetConnectionPanel;
        seed.InternetRestriction = ui.InternetRestriction;
        seed.TermsandConditionPanel = ui.TermsandConditionPanel;
        seed.Tranz1 = ui.Tranz1;
        seed.transzV = ui.transzV;
        loader.seedApi = seed;
        ui.TermsAgreeButton.OnClick.AddListener(seed.ToCacheAgree);
        ui.TermsAgreeButton.OnClick.AddListener(() => ui.TermsandConditionPanel.SetActive(false));
        return loader;
    }

    private static void WireRequestContext(LoadScanPoints loader, InterfaceRefs ui)
    {
        loader.Languagecode = ui.Languagecode;
        loader.Userid = ui.Userid;
        loader.ApplicableVersionCode = ui.ApplicableVersionCode;
        loader.codetesting = ui.codetesting;
        loader.Myfont = ui.Myfont;
        loader.loading = ui.loading;
        loader.LoginPanel = ui.LoginPanel;
        loader.WelcomePanel = ui.WelcomePanel;
        loader.LanguagePanel = ui.LanguagePanel;
    }

    private static void WireDictionary(LoadScanPoints loader, InterfaceRefs ui)
    {
        loader.DictionaryPanel = ui.DictionaryPanel;
        loader.searcht = ui.searcht;
        loader.Accordion = ui.Accordion;
        loader.Search = ui.Search;
        loader.SearchParent = ui.SearchParent;
        loader.SectionUI = ui.SectionUI;
        loader.SectionTitleUI = ui.SectionTitleUI;
        loader.ScanPointUI = ui.ScanPointUI;
        loader.SearchSpui = ui.SearchSpui;
        loader.SearchNoMatch = ui.SearchNoMatch;
        loader.NoMatchCaption = ui.NoMatchCaption;
        loader.SearchDidYouMean = ui.SearchDidYouMean;
        loader.Description = ui.Description;

        loader.HistoryText = ui.HistoryText;
        loader.HistoryPanel = ui.HistoryPanel;
        loader.HistoryParent = ui.HistoryParent;
        loader.HistoryHeading = ui.HistoryHeading;
        loader.DictionaryHeading = ui.DictionaryHeading;
        ui.HistoryButton.OnClick.AddListener(loader.HistoryButton);
        // A slot searches for the name it shows.
        foreach (var slot in ui.HistorySlots)
        {
            var click = slot.AddComponent<HistoryPointClick>();
            click.SearchT = ui.searcht;
            click.ShownName = slot.GetComponentInChildren<Platform.Ui.TextLabel>(includeInactive: true);
            click.Loader = loader;
        }
    }

    private static void WireMarkers(LoadScanPoints loader, BodyStageRefs stage)
    {
        loader.MaleScanpoints = stage.MaleScanpoints;
        loader.FemaleScanpoints = stage.FemaleScanpoints;
        loader.MaleCp = stage.MaleCp;
        loader.FemalCp = stage.FemalCp;
        loader.target = stage.target.Owner;
        loader.CorrespondingPoints = stage.CorrespondingPoints.ToArray();
        loader.spmaterial = stage.spmaterial;
        loader.spmesh = stage.ScanPointMesh;
    }

    /// <summary>The one set of dropdown and description parts and marker materials that the markers and list entries share.</summary>
    private static MarkerKit KitFor(BodyStageRefs stage, InterfaceRefs ui) => new()
    {
        Blocker = ui.Blocker,
        DropDownForScanguide = ui.DropDownForScanguide,
        AccordionDropdown = ui.AccordionDropdown,
        Spui = ui.Spui,
        ScanpointtitleUI = ui.ScanpointtitleUI,
        Cptitle = ui.Cptitle,
        CptitleCode = ui.CptitleCode,
        DescriptionPanel = ui.DescriptionPanel,
        DescriptionPanelBtn = ui.DescriptionPanelBtn,
        DescriptionPanelChild = ui.DescriptionPanelChild,
        ScanPointDesPref = ui.ScanPointDesPref,
        CorrespondingPairDesPref = ui.CorrespondingPairDesPref,
        ResetButton = ui.ResetButton,
        Blue = stage.Blue,
        Original = stage.Original,
        RedHighlight = stage.RedHighlight,
        RedOriginal = stage.RedOriginal,
    };
}

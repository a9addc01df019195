using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

/// <summary>
/// The catalogue loader, the scene component over the catalogue's parts: the index of the matrix, the
/// fetch with its cache, the dictionary lists and the search. It holds the scene references and settings
/// they work with under the names the rest of the app uses, starts the fetch once per run, and shows the
/// request context in its three labels.
/// </summary>
public sealed partial class LoadScanPoints : Behaviour
{
    public const string AnimatorObjectName = "AnimatorControllerObject";

    private readonly CatalogueIndex _index = new();
    private readonly CatalogueSearch _search;
    private readonly MatrixFetch _fetch;
    private MarkerBinder? _binder;
    private DictionaryLists? _lists;

    public LoadScanPoints()
    {
        Section_Scanpoint_Dict = _index.Sections;
        Scanpoint_cPair_Dict = _index.PairsByCode;
        _search = new CatalogueSearch(_index);
        _fetch = new MatrixFetch(this, _index, Apply);
    }

    /// <summary>
    /// The scene's one loader. It is the one added last and not destroyed, so components created in the
    /// same batch as the loader find it before it has been created itself; a loader of a world that was
    /// shut down is never returned.
    /// </summary>
    public static LoadScanPoints? instance(World world) => LiveInstance.Of<LoadScanPoints>(world);

    public string ScanPointUrl = "";
    public string Language = "";
    public bool LoggedOnce;
    public bool apicalled;

    // Settings of the build the requests need.
    public string EditionCode = "";
    public string AccessToken = "";

    // The labels that show the request context; the session writes them.
    public TextLabel? Languagecode;
    public TextLabel? Userid;
    public TextLabel? ApplicableVersionCode;

    // Scene references that other components take when they start.
    public SceneObject? LanguagePanel;
    public UiInputField? searcht;
    public SceneObject? Description;
    public SceneObject? DictionaryPanel;
    public TextLabel? HistoryText;
    public SceneObject? HistoryParent;
    public SceneObject[] CorrespondingPoints = [];
    public SceneObject? loading;
    public TextLabel? codetesting;
    public UiFont Myfont = UiFont.Default;

    // Panels the fetch switches and the components it calls.
    public SceneObject? LoginPanel;
    public ILanguageTexts? config;
    public ILanguageTexts? uilables;
    public ILanguageList? languagesApi;
    public SeedApi? seedApi;
    public AnimatorAssembly? animatorAssembly;

    /// <summary>The body model switch, through which the scan guide player finds it and the catalogue reaches it.</summary>
    public IModelSwitch? point;

    internal CatalogueIndex Index => _index;

    private RequestSession Session => RequestSession.Of(World);

    private IPreferences Prefs => World.Preferences;

    private MarkerBinder Binder => _binder ??= new MarkerBinder(World);

    private DictionaryLists Lists => _lists ??= new DictionaryLists(World, _index, _search, Binder);

    protected override void OnAttached()
    {
        ScanPointUrl = ServiceRequest.At(World, Endpoints.Matrix);
        World.Set(this);
    }

    protected override void OnCreate()
    {
        apicalled = false;
        Session.ShowIn(Languagecode, Userid, ApplicableVersionCode);
    }

    protected override void OnDestroyed()
    {
        LiveInstance.Forget(this);
        searcht?.OnValueChanged.RemoveListener(SearchTextChanged);
    }

    protected override void OnStart()
    {
        sizeB = new System.Numerics.Vector3(0.0005419541f, 0.0008543934f, 0.0005403710f);
        CenterB = new System.Numerics.Vector3(7.048586e-10f, 0.0004272004f, -6.394761e-5f);
        World.Log.Info($"loginstatus {Prefs.GetInt(PreferenceKeys.LoginStatus)}");
        animatorAssembly = World.Find(AnimatorObjectName)?.GetComponent<AnimatorAssembly>();
        i = 0;
        SpointUI_List = new List<SearchEntry>();
        HistoryPanel?.SetActive(false);
        RestoreHistory();
        if (Prefs.GetInt(PreferenceKeys.OpenedWelcome) == 1)
        {
            ToStartApiCall();
            ToDestroySPCall();
        }
        if (Prefs.HasKey(PreferenceKeys.UserId) && Prefs.HasKey(PreferenceKeys.ApplicableVersionCode))
        {
            Session.UserId = Prefs.GetString(PreferenceKeys.UserId);
            Session.ApplicableVersionCode = Prefs.GetString(PreferenceKeys.ApplicableVersionCode);
        }
        World.Log.Info(Session.UserId + "  userID ");
        WatchSearchField();
    }

    protected override void OnUpdate()
    {
        if (!apicalled && Prefs.GetInt(PreferenceKeys.LoginStatus) == 1)
        {
            World.Log.Info($"loginstatus {Prefs.GetInt(PreferenceKeys.LoginStatus)}");
            World.Log.Info("Auto Login Call");
            apicalled = true;
            languagesApi?.ToStartLanguageAPI();
            ToStartApiCall();
        }
    }

    /// <summary>Starts the fetch at most once per run.</summary>
    public void ToStartApiCall()
    {
        if (!LoggedOnce)
        {
            _fetch.Start(Session.LanguageCode, GetScanPoints);
            LoggedOnce = true;
        }
        if (Prefs.GetInt(PreferenceKeys.LoginStatus) == 1) World.Log.Info("AlreADY LOGGED ONCE");
    }
}

using System.Numerics;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

/// <summary>
/// The catalogue loader: fetches the matrix or takes it from the preference store, indexes it, builds
/// the dictionary panel lists and binds the body markers. It also holds the scene references and the
/// request context that other components take when they start.
/// </summary>
public sealed partial class LoadScanPoints : Behaviour
{
    public const string AnimatorObjectName = "AnimatorControllerObject";

    /// <summary>
    /// The scene's one loader. It is the one added last and not destroyed, so components created in the
    /// same batch as the loader find it before it has been created itself; a loader of a world that was
    /// shut down is never returned.
    /// </summary>
    public static LoadScanPoints? instance(World world) => LiveInstance.Of<LoadScanPoints>(world);

    // Catalogue indices; both keep the order in which their keys were first inserted.
    public readonly OrderedDictionary<string, List<ScanPoint>> Section_Scanpoint_Dict = new();
    public readonly OrderedDictionary<string, List<CorrespondingPair>> Scanpoint_cPair_Dict = new();

    public string ScanPointUrl = "";
    public string Language = "";
    public bool LoggedOnce;
    public bool apicalled;
    public int m;
    public int f;
    public int i;
    public int j;
    public string? Testing;
    public Vector3 sizeB;
    public Vector3 CenterB;

    // Settings of the build the requests need.
    public string EditionCode = "";
    public string AccessToken = "";

    // Request context (shared with the other requesters).
    public TextLabel? Languagecode;
    public TextLabel? Userid;
    public TextLabel? ApplicableVersionCode;

    // Scene references that other components take when they start.
    public SceneObject? LanguagePanel;
    public UiInputField? searcht;
    public SceneObject? Description;
    public SceneObject? DescriptionPanel;
    public SceneObject? DescriptionPanelBtn;
    public SceneObject? DescriptionPanelChild;
    public SceneObject? DictionaryPanel;
    public Template? ScanPointDesPref;
    public Template? CorrespondingPairDesPref;
    public TextLabel? HistoryText;
    public SceneObject? HistoryParent;
    public UiButton? ResetButton;
    public Template? CptitleCode;
    public SceneObject? AccordionDropdown;
    public Template? Spui;
    public Template? ScanpointtitleUI;
    public Template? Cptitle;
    public SceneObject? Blocker;
    public SceneObject? DropDownForScanguide;
    public Material? Blue;
    public Material? Original;
    public Material? RedHighlight;
    public Material? RedOriginal;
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

    private IPreferences Prefs => World.Preferences;

    protected override void OnAttached()
    {
        ScanPointUrl = ServiceRequest.At(World, Endpoints.Matrix);
        World.Set(this);
    }

    protected override void OnCreate() => apicalled = false;

    protected override void OnDestroyed() => LiveInstance.Forget(this);

    protected override void OnStart()
    {
        sizeB = new Vector3(0.0005419541f, 0.0008543934f, 0.0005403710f);
        CenterB = new Vector3(7.048586e-10f, 0.0004272004f, -6.394761e-5f);
        World.Log.Info($"loginstatus {Prefs.GetInt(PreferenceKeys.LoginStatus)}");
        animatorAssembly = World.Find(AnimatorObjectName)?.GetComponent<AnimatorAssembly>();
        i = 0;
        SpointUI_List = new List<SceneObject>();
        HistoryPanel?.SetActive(false);
        RestoreHistory();
        if (Prefs.GetInt(PreferenceKeys.OpenedWelcome) == 1)
        {
            ToStartApiCall();
            ToDestroySPCall();
        }
        if (Prefs.HasKey(PreferenceKeys.UserId) && Prefs.HasKey(PreferenceKeys.ApplicableVersionCode))
        {
            if (Userid is not null) Userid.Text = Prefs.GetString(PreferenceKeys.UserId);
            if (ApplicableVersionCode is not null) ApplicableVersionCode.Text = Prefs.GetString(PreferenceKeys.ApplicableVersionCode);
        }
        World.Log.Info(TextOf(Userid) + "  userID ");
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
        CheckSearch();
    }

    /// <summary>Starts the fetch at most once per run.</summary>
    public void ToStartApiCall()
    {
        if (!LoggedOnce)
        {
            _matrixLoop.Start(this, TextOf(Languagecode), GetScanPoints);
            LoggedOnce = true;
        }
        if (Prefs.GetInt(PreferenceKeys.LoginStatus) == 1) World.Log.Info("AlreADY LOGGED ONCE");
    }

    private static string TextOf(TextLabel? label) => label?.Text ?? "";
}

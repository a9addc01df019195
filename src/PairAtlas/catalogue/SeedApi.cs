using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Catalogue;

/// <summary>
/// The seed check: asks the service for its seed values at start and at every focus change, and raises
/// <see cref="UniversalClass.Of(World).SeedChanged"/> when the matrix seed differs from the one stored with the last
/// matrix request. It also runs the first-start housekeeping and signals a missing connection.
/// </summary>
public sealed class SeedApi : Behaviour
{
    public const string AppInstalledKey = "AppInstalled";
    public const string AppInstalledValue = "asdb";
    public const string AgreedKey = "Agreed";
    public const string LangCodeKey = "LangCode";
    public const string AnatomicalValueKey = "anatomicalvalue";
    public const string UilabelsValueKey = "uilabelsvalue";
    public const string SeedSectionValueKey = "seedsectionValue";
    public const string SeedScanpointValueKey = "SeedScanpointvalue";
    public const string MatrixSeedName = "anatomicalbiomagneticmatrix";
    public const string LabelsSeedName = "uilabel";
    public const float RetryDelaySeconds = 20f;

    public string SeedURL = "";
    public int SeedAnatomicalPreviousValue;
    public int seeduilables;
    public int SeedValuePoints;
    public int uilablesValue;
    public int SectionValue;
    public int ScanPointValue;
    public JsonSeedClass seedclassjson = new();

    public LoadScanPoints? loadScanPoints;
    public SceneObject? NoInternetConnectionPanel;
    public SceneObject? InternetRestriction;
    public SceneObject? TermsandConditionPanel;
    public TextLabel? Tranz1;
    public TextLabel? transzV;

    /// <summary>The refresh prompt, offered when a seed answer first reports new content.</summary>
    public Updatedata? updatedata;

    /// <summary>The matrix seed of the latest seed answer of this run; null until one has named it.</summary>
    public int? ServedMatrixSeed { get; private set; }

    /// <summary>A matrix was cached before any seed answer of this run; the next answer's seed goes with it.</summary>
    private bool _storeWithNextSeed;

    private IPreferences Prefs => World.Preferences;

    // One seed request in flight: a focus change replaces the one before it, so an outage never adds retry loops.
    private readonly RequestLoop _loop = new();

    protected override void OnAttached() => SeedURL = ServiceRequest.At(World, Endpoints.Seed);

    protected override void OnCreate()
    {
        World.System.LeaveFullScreen();
        var langCode = Prefs.GetString(LangCodeKey);
        if (langCode.Length > 0)
        {
            World.Log.Info(langCode);
            RequestSession.Of(World).LanguageCode = langCode;
        }
        if (Prefs.GetInt(AgreedKey) != 1) TermsandConditionPanel?.SetActive(true);
        World.Log.Info(World.System.AppVersion);

        // Runs before any component starts, so the loader reads the store only after the wipe.
        if (Prefs.GetString(AppInstalledKey) == AppInstalledValue)
        {
            World.Log.Info("Already cached");
        }
        else
        {
            World.Log.Info("not cached");
            Prefs.DeleteAll();
            Prefs.SetString(AppInstalledKey, AppInstalledValue);
        }

        SeedAnatomicalPreviousValue = Prefs.GetInt(AnatomicalValueKey);
        seeduilables = Prefs.GetInt(UilabelsValueKey);
        _loop.Start(this, "", SeedRoutine);
    }

    protected override void OnUpdate()
    {
        if (Tranz1 is not null && transzV is not null) transzV.Text = Tranz1.Text;
    }

    protected override void OnFocusChanged(bool hasFocus) => _loop.Restart(this, "", SeedRoutine);

    /// <summary>
    /// The loader has cached a matrix answer. The seed stored with it is the one the service reported
    /// before that matrix was asked for; when no seed answer had come by then, the earliest one known
    /// since, which may be the next to arrive (the first seed request of a run goes out before the loader's).
    /// </summary>
    public void StoreWithMatrix(int? seedAtRequest)
    {
        if ((seedAtRequest ?? ServedMatrixSeed) is { } seed) ToCacheData(seed);
        else _storeWithNextSeed = true;
    }

    /// <summary>
    /// Stores the seeds that go with the cached matrix. From now on that seed is the one answers are
    /// compared with, so the cache counts as changed only if the service has moved on since.
    /// </summary>
    public void ToCacheData(int matrixSeed)
    {
        World.Log.Info("caching seed");
        Prefs.SetInt(AnatomicalValueKey, matrixSeed);
        Prefs.SetInt(SeedSectionValueKey, SectionValue);
        Prefs.SetInt(SeedScanpointValueKey, ScanPointValue);
        Prefs.SetInt(UilabelsValueKey, uilablesValue);
        SeedAnatomicalPreviousValue = matrixSeed;
        UniversalClass.Of(World).SeedChanged = ServedMatrixSeed is { } served && served != matrixSeed;
    }

    public void ToCacheAgree() => Prefs.SetInt(AgreedKey, 1);

    private IEnumerator SeedRoutine() => new ServiceExchange<JsonSeedClass>
    {
        Request = () => ServiceRequest.Get(SeedURL, SeedRequest.Headers()),
        Failed = _ =>
        {
            World.Log.Info("Error in downloading data !");
            NoInternetConnectionPanel?.SetActive(true);
            UniversalClass.Of(World).NoInternetConnection = true;
        },
        RetryDelaySeconds = RetryDelaySeconds,
        Retry = _ => _loop.Restart(this, "", SeedRoutine),
        Map = text => JsonAnswer.Read<JsonSeedClass>(text, World.Log, "The seed answer"),
        Succeeded = (answer, _) =>
        {
            seedclassjson = answer;
            Evaluate(answer);
        },
    }.Run(World);

    private void Evaluate(JsonSeedClass answer)
    {
        NoInternetConnectionPanel?.SetActive(false);
        UniversalClass.Of(World).NoInternetConnection = false;
        InternetRestriction?.SetActive(false);
        var wasChanged = UniversalClass.Of(World).SeedChanged;
        foreach (var seed in answer.aaData?.seedmaster ?? [])
        {
            if (seed is null) continue;
            if (seed.Name == MatrixSeedName)
            {
                World.Log.Info("SEEDS" + seed.Value);
                ServedMatrixSeed = seed.Value;
                if (_storeWithNextSeed)
                {
                    _storeWithNextSeed = false;
                    ToCacheData(seed.Value);
                }
                if (seed.Value == SeedAnatomicalPreviousValue && SeedAnatomicalPreviousValue != 0)
                {
                    UniversalClass.Of(World).SeedChanged = false;
                    SeedValuePoints = seed.Value;
                    World.Log.Info("SEED VALUE NOT CHANGED");
                }
                else if (seed.Value != SeedAnatomicalPreviousValue)
                {
                    UniversalClass.Of(World).SeedChanged = true;
                    SeedValuePoints = seed.Value;
                    World.Log.Info("SEED VALUE CHANGED  " + seed.Value);
                }
            }
            else if (seed.Name == LabelsSeedName && seed.Value != seeduilables)
            {
                World.Log.Info("UI labels changed");
                uilablesValue = seed.Value;
            }
        }
        // Only a catalogue that is already cached can be stale; a first fetch brings the new one anyway.
        if (!wasChanged && UniversalClass.Of(World).SeedChanged && Prefs.HasKey(LoadScanPoints.DictionaryCacheKey))
            updatedata?.ToOpenWindow();
    }
}

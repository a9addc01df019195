using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const string DictionaryCacheKey = "DisctionaryCache";
    public const string ErrorDataCacheKey = "ErrorDataCache";
    public const float RetryDelaySeconds = 5f;

    /// <summary>The cache text the indices were last filled from; null once they are cleared.</summary>
    private string? _indexedText;

    // One matrix fetch in flight: a reload stops the one before it, whose answer would be in the old language.
    private readonly RequestLoop _matrixLoop = new();

    /// <summary>
    /// The fetch routine: decodes the cached matrix for a signed-in user, then either stops (cache
    /// present, seed unchanged) or asks the service. A failure, or an answer that does not make a usable
    /// catalogue, is retried as a fresh routine 5 s later and leaves the cache as it was.
    /// </summary>
    public IEnumerator GetScanPoints()
    {
        loading?.SetActive(true);
        if (Prefs.GetInt(PreferenceKeys.OpenedWelcome) == 1) LoginPanel?.SetActive(false);
        else animatorAssembly?.PlayLoginAnimation();
        config?.OnLanguageChange();
        Language = MatrixRequest.Body(EditionCode, TextOf(Languagecode));
        if (Prefs.GetInt(PreferenceKeys.LoginStatus) == 1)
        {
            World.Log.Info("taking data from dictionary");
            DictionaryCaching();
        }
        if (!UniversalClass.Of(World).SeedChanged && Prefs.GetString(DictionaryCacheKey).Length > 0) yield break;

        // The seed the service reported before this request goes with the answer into the cache.
        var seedAtRequest = seedApi?.ServedMatrixSeed;
        World.Log.Info("from APi");
        yield return Wait.Routine(new ServiceExchange<MasterData>
        {
            Request = () => ServiceRequest.Post(ScanPointUrl, MatrixRequest.Headers(TextOf(Userid), TextOf(ApplicableVersionCode), AccessToken), Language),
            Failed = request =>
            {
                World.Log.Info("Error in downloading data !");
                Prefs.SetString(ErrorDataCacheKey, request.Text);
            },
            RetryDelaySeconds = RetryDelaySeconds,
            Retry = request =>
            {
                _matrixLoop.Restart(this, _matrixLoop.Context, GetScanPoints);
                World.Log.Info(request.Text + "Dataa");
            },
            RetryUnusable = true,
            Map = Map,
            IsUsable = IsUsable,
            Succeeded = (master, text) => StoreAnswer(master, text, seedAtRequest),
        }.Run(World));
    }

    private void StoreAnswer(MasterData master, string answer, int? seedAtRequest)
    {
        var cached = true;
        if (!Prefs.HasKey(DictionaryCacheKey))
        {
            Prefs.SetString(DictionaryCacheKey, answer);
            Apply(master, answer);
            ShownFirstCatalogue();
        }
        else
        {
            // A changed answer is not decoded here: it reaches the screen at the next decoding from the cache.
            var stored = Prefs.GetString(DictionaryCacheKey);
            if (stored != answer)
            {
                cached = stored != Prefs.GetString(ErrorDataCacheKey);
                if (cached) Prefs.SetString(DictionaryCacheKey, answer);
                else Prefs.DeleteKey(DictionaryCacheKey);
            }
        }
        if (cached) seedApi?.StoreWithMatrix(seedAtRequest);
        World.Log.Info(answer + "Dataa");
    }

    /// <summary>
    /// A first catalogue is on screen: the loading overlay goes, and the next start decodes the cache by
    /// itself instead of ending without a catalogue and stripping every marker.
    /// </summary>
    private void ShownFirstCatalogue()
    {
        loading?.SetActive(false);
        Prefs.SetInt(PreferenceKeys.LoginStatus, 1);
    }

    /// <summary>
    /// Decodes the cached matrix. A retry finds the indices already holding the same text and leaves them;
    /// a text that does not decode to a usable catalogue is dropped, untouched lists and all, so the fetch
    /// that follows asks the service anew.
    /// </summary>
    public void DictionaryCaching()
    {
        if (!Prefs.HasKey(DictionaryCacheKey)) return;
        var text = Prefs.GetString(DictionaryCacheKey);
        if (text == _indexedText)
        {
            World.Log.Info("The cached catalogue is already shown; not decoded again.");
        }
        else if (Map(text) is { } master && IsUsable(master))
        {
            Apply(master, text);
            World.Log.Info("from dictionary");
        }
        else
        {
            World.Log.Warning("The cached catalogue cannot be decoded; it is dropped and fetched anew.");
            Prefs.DeleteKey(DictionaryCacheKey);
            return;
        }
        loading?.SetActive(false);
    }
}

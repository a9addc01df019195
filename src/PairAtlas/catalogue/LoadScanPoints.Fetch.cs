using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const string DictionaryCacheKey = "DisctionaryCache";
    public const string ErrorDataCacheKey = "ErrorDataCache";
    public const float RetryDelaySeconds = 5f;

    /// <summary>The cache text the indices were last filled from; null once they are cleared.</summary>
    private string? _indexedText;

    /// <summary>
    /// The fetch routine: decodes the cached matrix for a signed-in user, then either stops (cache
    /// present, seed unchanged) or asks the service. A failure is retried as a fresh routine 5 s later.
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
        if (!UniversalClass.SeedChanged && Prefs.GetString(DictionaryCacheKey).Length > 0) yield break;

        seedApi?.ToCacheData();
        World.Log.Info("from APi");
        yield return Wait.Routine(new ServiceExchange<string>
        {
            Request = () => MatrixRequest.Create(ScanPointUrl, Language, TextOf(Userid), TextOf(ApplicableVersionCode), AccessToken),
            Failed = request =>
            {
                World.Log.Info("Error in downloading data !");
                Prefs.SetString(ErrorDataCacheKey, request.Text);
            },
            RetryDelaySeconds = RetryDelaySeconds,
            Retry = request =>
            {
                StartRoutine(GetScanPoints());
                World.Log.Info(request.Text + "Dataa");
            },
            // Kept as text: the cache holds the answer as sent, and the lists are decoded from it.
            Map = text => text,
            Succeeded = (answer, _) => StoreAnswer(answer),
        }.Run(World));
    }

    private void StoreAnswer(string answer)
    {
        if (!Prefs.HasKey(DictionaryCacheKey))
        {
            Prefs.SetString(DictionaryCacheKey, answer);
            Deserialize(answer);
        }
        else
        {
            // A changed answer is not decoded here: it reaches the screen at the next decoding from the cache.
            var stored = Prefs.GetString(DictionaryCacheKey);
            if (stored != answer)
            {
                if (stored == Prefs.GetString(ErrorDataCacheKey)) Prefs.DeleteKey(DictionaryCacheKey);
                else Prefs.SetString(DictionaryCacheKey, answer);
            }
        }
        World.Log.Info(answer + "Dataa");
    }

    /// <summary>
    /// Decodes the cached matrix. A retry finds the indices already holding the same text and leaves them;
    /// a text that cannot be decoded is dropped, so the fetch that follows asks the service anew.
    /// </summary>
    public void DictionaryCaching()
    {
        if (!Prefs.HasKey(DictionaryCacheKey)) return;
        var text = Prefs.GetString(DictionaryCacheKey);
        if (text == _indexedText)
        {
            World.Log.Info("The cached catalogue is already shown; not decoded again.");
        }
        else if (Map(text) is { } master)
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

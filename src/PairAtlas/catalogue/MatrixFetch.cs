using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Services.Http;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;

namespace PairAtlas.Catalogue;

/// <summary>
/// The matrix fetch and its cache: decodes the cached answer, asks the service, and keeps the raw answer in
/// the preference store. A failure, or an answer that does not make a usable catalogue, is retried as a
/// fresh routine 5 s later and leaves the cache as it was. One fetch is in flight at a time: a reload stops
/// the one before it, whose answer would be in the old language.
/// </summary>
internal sealed class MatrixFetch(Behaviour owner, CatalogueIndex index, Action<MasterData, string> decoded)
{
    private readonly RequestLoop _loop = new();

    private IPreferences Prefs => owner.World.Preferences;

    private DebugLog Log => owner.World.Log;

    /// <summary>The request context of the fetch in flight, or of the last one.</summary>
    public string Context => _loop.Context;

    /// <summary>Starts a fetch routine unless one for the same context is in flight.</summary>
    public void Start(string context, Func<IEnumerator> fetch) => _loop.Start(owner, context, fetch);

    /// <summary>Stops the fetch in flight and starts a fresh one.</summary>
    public void Restart(string context, Func<IEnumerator> fetch) => _loop.Restart(owner, context, fetch);

    /// <summary>Whether an answer is cached, so a fetch may end without asking while the seed is unchanged.</summary>
    public bool HasCache => Prefs.GetString(LoadScanPoints.DictionaryCacheKey).Length > 0;

    /// <summary>
    /// Decodes the cached answer; true when the cached catalogue is then on screen. A text the indices already
    /// hold is left as it is; one that does not decode to a usable catalogue is dropped, so the next fetch
    /// asks the service anew.
    /// </summary>
    public bool DecodeCache()
    {
        if (!Prefs.HasKey(LoadScanPoints.DictionaryCacheKey)) return false;
        var text = Prefs.GetString(LoadScanPoints.DictionaryCacheKey);
        if (text == index.IndexedText)
        {
            Log.Info("The cached catalogue is already shown; not decoded again.");
        }
        else if (MatrixAnswer.Map(text, Log) is { } master && MatrixAnswer.IsUsable(master, Log))
        {
            decoded(master, text);
            Log.Info("from dictionary");
        }
        else
        {
            Log.Warning("The cached catalogue cannot be decoded; it is dropped and fetched anew.");
            Prefs.DeleteKey(LoadScanPoints.DictionaryCacheKey);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Asks the service for the matrix. The seed the service reported before the request goes with the
    /// answer into the cache. The first answer cached is decoded at once and is the first catalogue shown.
    /// </summary>
    public IEnumerator Ask(Func<HttpRequestData> request, SeedApi? seed, Func<IEnumerator> retry, Action firstShown)
    {
        var seedAtRequest = seed?.ServedMatrixSeed;
        Log.Info("from APi");
        return new ServiceExchange<MasterData>
        {
            Request = request,
            Failed = failed =>
            {
                Log.Info("Error in downloading data !");
                Prefs.SetString(LoadScanPoints.ErrorDataCacheKey, failed.Text);
            },
            RetryDelaySeconds = LoadScanPoints.RetryDelaySeconds,
            Retry = failed =>
            {
                Restart(Context, retry);
                Log.Info(failed.Text + "Dataa");
            },
            RetryUnusable = true,
            Map = text => MatrixAnswer.Map(text, Log),
            IsUsable = master => MatrixAnswer.IsUsable(master, Log),
            Succeeded = (master, text) => Store(master, text, seed, seedAtRequest, firstShown),
        }.Run(owner.World);
    }

    private void Store(MasterData master, string answer, SeedApi? seed, int? seedAtRequest, Action firstShown)
    {
        var cached = true;
        if (!Prefs.HasKey(LoadScanPoints.DictionaryCacheKey))
        {
            Prefs.SetString(LoadScanPoints.DictionaryCacheKey, answer);
            decoded(master, answer);
            firstShown();
        }
        else
        {
            // A changed answer is not decoded here: it reaches the screen at the next decoding from the cache.
            var stored = Prefs.GetString(LoadScanPoints.DictionaryCacheKey);
            if (stored != answer)
            {
                cached = stored != Prefs.GetString(LoadScanPoints.ErrorDataCacheKey);
                if (cached) Prefs.SetString(LoadScanPoints.DictionaryCacheKey, answer);
                else Prefs.DeleteKey(LoadScanPoints.DictionaryCacheKey);
            }
        }
        if (cached) seed?.StoreWithMatrix(seedAtRequest);
        Log.Info(answer + "Dataa");
    }
}

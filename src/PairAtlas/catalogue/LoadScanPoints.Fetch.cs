using System.Collections;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const string DictionaryCacheKey = "DisctionaryCache";
    public const string ErrorDataCacheKey = "ErrorDataCache";
    public const float RetryDelaySeconds = 5f;

    /// <summary>
    /// The fetch routine: decodes the cached matrix for a signed-in user, then either stops (cache
    /// present, seed unchanged) or asks the service, retrying as the fetch does.
    /// </summary>
    public IEnumerator GetScanPoints()
    {
        loading?.SetActive(true);
        if (Prefs.GetInt(PreferenceKeys.OpenedWelcome) == 1) LoginPanel?.SetActive(false);
        else animatorAssembly?.PlayLoginAnimation();
        config?.OnLanguageChange();
        Language = MatrixRequest.Body(EditionCode, Session.LanguageCode);
        if (Prefs.GetInt(PreferenceKeys.LoginStatus) == 1)
        {
            World.Log.Info("taking data from dictionary");
            DictionaryCaching();
        }
        if (!UniversalClass.Of(World).SeedChanged && _fetch.HasCache) yield break;

        yield return Wait.Routine(_fetch.Ask(
            () => ServiceRequest.Post(ScanPointUrl, MatrixRequest.Headers(Session.UserId, Session.ApplicableVersionCode, AccessToken), Language),
            seedApi, GetScanPoints, ShownFirstCatalogue));
    }

    /// <summary>Decodes the cached matrix; the loading overlay goes once the cached catalogue is shown.</summary>
    public void DictionaryCaching()
    {
        if (_fetch.DecodeCache()) loading?.SetActive(false);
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
}

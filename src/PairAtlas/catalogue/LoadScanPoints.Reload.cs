using System.Collections;
using System.Collections.Immutable;
using PairAtlas.Body;
using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Shell;

namespace PairAtlas.Catalogue;

public sealed partial class LoadScanPoints
{
    public const float TeardownDelaySeconds = 1f;
    public const float FemaleHideDelaySeconds = 4f;
    private static readonly ImmutableArray<string> MarkerTags = [MaleMarkerTag, FemaleMarkerTag];

    // Scene groups the reload and the teardown switch.
    public SceneObject? FemaleScanpoints;
    public SceneObject? MaleScanpoints;
    public SceneObject? FemalCp;
    public SceneObject? MaleCp;
    public SceneObject? WelcomePanel;
    public SceneObject? target;
    public IBodyViewReset? resetmodelposition;
    public AccuCamera? CameraControl;

    /// <summary>
    /// Throws the lists and indices away and fetches the matrix again, in the language the request
    /// session holds now. With the matrix cached, the lists come back at once from the cache.
    /// </summary>
    public void languageChange()
    {
        WelcomePanel?.SetActive(true);
        Prefs.SetInt(PreferenceKeys.LoginStatus, 1);
        m = 0;
        f = 0;
        resetmodelposition?.ResetButtonPressed(target?.Transform);
        CameraControl?.ResetCamera();
        point?.ModelTogOnSignout();
        FemaleScanpoints?.SetActive(true);
        MaleScanpoints?.SetActive(true);
        FemalCp?.SetActive(false);
        ClearLists();
        Language = MatrixRequest.Body(EditionCode, Session.LanguageCode);
        _fetch.Restart(Session.LanguageCode, GetScanPoints);
        config?.OnLanguageChange();
        uilables?.OnLanguageChange();
    }

    /// <summary>
    /// The sign-out's wipe: every preference key goes, and the catalogue in memory with it, so the next
    /// sign-in fetches the catalogue again and binds the markers anew.
    /// </summary>
    public void clearingcache()
    {
        Prefs.DeleteAll();
        ClearLists();
        LoggedOnce = false;
        apicalled = false;
    }

    /// <summary>Stops drawing the markers the catalogue has not named, one second from now.</summary>
    public void ToDestroySPCall()
    {
        StartRoutine(StripUnboundMarkers());
        MaleCp?.SetActive(true);
    }

    public void ToDisableFemaleSp()
    {
        World.Log.Info("Disable Point");
        FemaleScanpoints?.SetActive(false);
        loading?.SetActive(false);
    }

    private IEnumerator StripUnboundMarkers()
    {
        yield return Wait.Seconds(TeardownDelaySeconds);
        foreach (var tag in MarkerTags)
        {
            foreach (var marker in World.FindAllWithTag(tag))
            {
                if (marker.GetComponent<ScanPointID>() is not { } identity)
                {
                    World.Log.Warning($"Marker teardown stops at '{marker.Path}': it has no {nameof(ScanPointID)}.");
                    yield break;
                }
                // An absent name is not an empty one: only markers that were never named lose their renderer.
                if (identity.ScanPointName is "") World.Destroy(marker.GetComponent<MeshRenderer>());
            }
        }
        Invoke(nameof(ToDisableFemaleSp), FemaleHideDelaySeconds);
        Prefs.SetInt(PreferenceKeys.LoginStatus, 1);
    }
}

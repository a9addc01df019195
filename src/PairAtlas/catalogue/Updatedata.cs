using PairAtlas.Platform.Engine;

namespace PairAtlas.Catalogue;

/// <summary>The refresh prompt: reloads the catalogue on request.</summary>
public sealed class Updatedata : Behaviour
{
    public const float RefreshDelaySeconds = 1f;

    public LoadScanPoints? loadScanPoints;
    public SceneObject? UpdatePanel;
    public SceneObject? loading;

    protected override void OnStart() => loading = loadScanPoints?.loading;

    /// <summary>Offers the refresh; the seed check calls it when it finds new content.</summary>
    public void ToOpenWindow() => UpdatePanel?.SetActive(true);

    public void ToCloseWindow() => UpdatePanel?.SetActive(false);

    public void ToRefereshData()
    {
        loading?.SetActive(true);
        UpdatePanel?.SetActive(false);
        Invoke(nameof(ToRefereshDataAfter), RefreshDelaySeconds);
    }

    public void ToRefereshDataAfter() => loadScanPoints?.languageChange();
}

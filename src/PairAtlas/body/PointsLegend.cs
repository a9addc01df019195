using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Shell;

namespace PairAtlas.Body;

/// <summary>
/// The Points control's legend: shown while the body shows its scan points or its pressure points, on the main
/// view. Its Labels toggle shows the app state's labels flag and sets it; the flag is kept nowhere else.
/// </summary>
public sealed class PointsLegend : Behaviour
{
    public SceneObject? Legend;
    public UiToggle? LabelsToggle;
    public AccuCamera? PointManager;

    protected override void OnStart()
    {
        LabelsToggle?.OnValueChanged.AddListener(on => AppState.Of(World).MarkerLabelsShown = on);
    }

    protected override void OnLateUpdate()
    {
        var state = AppState.Of(World);
        LabelsToggle?.SetIsOnWithoutNotify(state.MarkerLabelsShown);
        var shown = state.IsMainView && (state.PointsShown || PointManager is { isPointsEnabled: true });
        if (Legend.Exists() && Legend!.ActiveSelf != shown) Legend.SetActive(shown);
    }
}

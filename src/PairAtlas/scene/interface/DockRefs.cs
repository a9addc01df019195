using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The bar of main actions at the bottom.</summary>
public sealed class DockRefs
{
    public required SceneObject Dock { get; init; }
    public required UiButton DictionaryBtn { get; init; }
    public required UiButton PointsButton { get; init; }

    /// <summary>Shows whether the points are on.</summary>
    public required OnOffLook PointsLook { get; init; }

    /// <summary>Starts and stops the scan guide; its icon shows play or stop.</summary>
    public required UiButton ScanGuideButton { get; init; }
    public required UiImage ScanGuideButtonIcon { get; init; }

    public required UiButton TimerButton { get; init; }

    /// <summary>The timer button's caption, and the time left that takes its place while a countdown runs or is paused.</summary>
    public required TextLabel TimerCaption { get; init; }
    public required TextLabel TimerCountdown { get; init; }

    /// <summary>The camera and model reset.</summary>
    public required UiButton ResetButton { get; init; }

    /// <summary>Opens the bottom menu.</summary>
    public required UiButton MoreButton { get; init; }

    /// <summary>The Points control's legend with its Labels toggle.</summary>
    public required PointsLegendRefs PointsLegend { get; init; }
}

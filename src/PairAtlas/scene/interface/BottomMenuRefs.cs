using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The menu above the dock's last button, faded out at start.</summary>
public sealed class BottomMenuRefs
{
    public required SceneObject BottomMenu { get; init; }
    public required UiButton PressurePointsButton { get; init; }

    /// <summary>Takes the pressure points entry's place while the points are shown; hidden at start.</summary>
    public required UiButton HidePressurePointsButton { get; init; }

    public required UiButton TourButton { get; init; }
    public required UiButton RefreshContentButton { get; init; }
    public required UiButton EventsButton { get; init; }

    /// <summary>Turns the restore of the last session on and off; its check mark shows the setting.</summary>
    public required UiButton ResumeSessionButton { get; init; }
    public required SceneObject ResumeSessionCheck { get; init; }
}

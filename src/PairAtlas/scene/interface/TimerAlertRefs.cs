using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The alert at the top of the window that a countdown has ended; hidden until then.</summary>
public sealed class TimerAlertRefs
{
    public required SceneObject TimerAlert { get; init; }
    public required TextLabel TimerAlertTitle { get; init; }
    public required TextLabel TimerAlertMessage { get; init; }

    /// <summary>The length of the countdown that ended, "m:ss".</summary>
    public required TextLabel TimerAlertLength { get; init; }

    public required UiButton TimerAlertDismiss { get; init; }
    public required TextLabel TimerAlertDismissText { get; init; }
}

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The magnet timer card, slid below the window at start.</summary>
public sealed class TimerRefs
{
    public required SceneObject TimerPanel { get; init; }
    public required UiInputField MinutesText { get; init; }
    public required UiInputField Secondstext { get; init; }

    /// <summary>The play/pause button; its icon shows play or pause.</summary>
    public required SceneObject TimerPlayPauseButton { get; init; }
    public required UiImage TimerPlayPauseIcon { get; init; }

    public required UiButton TimerResetButton { get; init; }
    public required UiButton TimerCloseButton { get; init; }

    /// <summary>Under the fields: each starts a countdown of its minutes.</summary>
    public required IReadOnlyList<(int Minutes, UiButton Button)> TimerPresets { get; init; }

    /// <summary>After the presets: the unit of their bare numbers.</summary>
    public required TextLabel TimerPresetCaption { get; init; }
}

using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>What the scan guide shows while it plays: the overlay over the view and the title box with its pause button.</summary>
public sealed class ScanGuideRefs
{
    /// <summary>Catches taps on the view while the scan guide plays; hidden at start.</summary>
    public required SceneObject ScanguideplayerRestriction { get; init; }

    /// <summary>The title box; its first child's first child is the label with the point's name.</summary>
    public required SceneObject DropDownForScanguide { get; init; }

    /// <summary>Pauses and resumes the guide; its icon shows play (paused) or pause (running).</summary>
    public required SceneObject GuidePauseButton { get; init; }
    public required UiImage GuidePauseIcon { get; init; }
}

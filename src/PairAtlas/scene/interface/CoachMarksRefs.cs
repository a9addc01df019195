using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The coach-mark overlay, hidden at start; the coach-mark component goes on CoachMarkPicture's object.</summary>
public sealed class CoachMarksRefs
{
    public required SceneObject Coachmarks { get; init; }
    public required UiImage CoachMarkPicture { get; init; }
    public required TextLabel Heading { get; init; }
    public required TextLabel Footer { get; init; }

    /// <summary>The nineteen coach-mark pictures, c1 first.</summary>
    public required IReadOnlyList<UiPicture> CoachMarkPictures { get; init; }

    public required UiButton CoachMarksCloseButton { get; init; }

    /// <summary>The chevrons beside the picture: one step back, one step on.</summary>
    public required UiButton SwipeBackButton { get; init; }
    public required UiButton SwipeOnButton { get; init; }

    /// <summary>"3 of 19".</summary>
    public required TextLabel Progress { get; init; }
}

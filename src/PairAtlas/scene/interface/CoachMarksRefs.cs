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
}

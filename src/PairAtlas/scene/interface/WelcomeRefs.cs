using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>Greets the user until the start button is pressed; shown at start unless it was left before.</summary>
public sealed class WelcomeRefs
{
    public required SceneObject WelcomePanel { get; init; }
    public required UiButton StartExploringButton { get; init; }
    public required TextLabel StartExploring { get; init; }
    public required TextLabel WelcomeMessage { get; init; }
}

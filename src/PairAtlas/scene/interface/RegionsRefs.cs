using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The regions menu at the left, slid out of view at start: a panel of region buttons per model and its tab.</summary>
public sealed class RegionsRefs
{
    public required SceneObject SlideMenu { get; init; }

    /// <summary>The tab that slides the menu in and out.</summary>
    public required SceneObject SlideButton { get; init; }

    public required SceneObject maleSidepannel { get; init; }
    public required SceneObject femaleSidepannel { get; init; }

    public required UiButton HeadButton { get; init; }
    public required UiButton BodyButton { get; init; }
    public required UiButton LHandButton { get; init; }
    public required UiButton RHandButton { get; init; }
    public required UiButton LLegButton { get; init; }
    public required UiButton RLegButton { get; init; }
    public required UiButton FHeadButton { get; init; }
    public required UiButton FBodyButton { get; init; }
    public required UiButton FLHandButton { get; init; }
    public required UiButton FRHandButton { get; init; }
    public required UiButton FLLegButton { get; init; }
    public required UiButton FRLegButton { get; init; }
}

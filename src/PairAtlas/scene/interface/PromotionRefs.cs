using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The promotion menu panel with its links, and the full promotion page; both hidden at start.</summary>
public sealed class PromotionRefs
{
    public required SceneObject promotionPanel { get; init; }
    public required UiButton PromoOpenButton { get; init; }
    public required UiButton BlogButton { get; init; }
    public required UiButton TrainButton { get; init; }
    public required UiButton RegisButton { get; init; }
    public required UiButton RegisSpanishButton { get; init; }
    public required UiButton PromoCloseButton { get; init; }

    public required SceneObject PromotionPage { get; init; }
    public required UiButton PromotionPageRegisterButton { get; init; }
    public required UiButton PromotionPageCloseButton { get; init; }
}

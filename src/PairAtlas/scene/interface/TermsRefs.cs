using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The terms panel, hidden at start, with its agree control and a link to the full terms page.</summary>
public sealed class TermsRefs
{
    public required SceneObject TermsandConditionPanel { get; init; }
    public required UiButton TermsAgreeButton { get; init; }
    public required UiButton TermsLinkButton { get; init; }
}

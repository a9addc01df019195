using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The "Go to point" box over the view, hidden at start.</summary>
public sealed class QuickFindRefs
{
    /// <summary>The box with the shade behind it, which closes it at a click.</summary>
    public required SceneObject QuickFindPanel { get; init; }
    public required UiButton QuickFindShade { get; init; }
    public required UiButton QuickFindCloseButton { get; init; }
    public required UiInputField QuickFindField { get; init; }

    /// <summary>The result rows, top first: the button (with the marker focus) holding the name and why it matched, then the code chip.</summary>
    public required IReadOnlyList<SceneObject> QuickFindRows { get; init; }

    public required TextLabel QuickFindHeading { get; init; }
    public required TextLabel QuickFindHint { get; init; }
    public required TextLabel QuickFindNoMatch { get; init; }

    /// <summary>Hidden captions the labels fill: the no-match message's opening words and a pair match's.</summary>
    public required TextLabel QuickFindNoMatchCaption { get; init; }
    public required TextLabel QuickFindInPairCaption { get; init; }

    public required UiColor RowTint { get; init; }
    public required UiColor SelectedTint { get; init; }
}

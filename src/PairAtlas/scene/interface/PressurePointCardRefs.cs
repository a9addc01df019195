using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The card of a pressed pressure point, the tag that marks its partner, and the texts its points read.</summary>
public sealed class PressurePointCardRefs
{
    public required SceneObject Card { get; init; }
    public required TextLabel Code { get; init; }
    public required TextLabel Name { get; init; }
    public required TextLabel Caution { get; init; }
    public required TextLabel Location { get; init; }
    public required TextLabel Partner { get; init; }
    public required UiButton ShowPartner { get; init; }
    public required UiButton Close { get; init; }
    public required SceneObject Tag { get; init; }
    public required TextLabel TagText { get; init; }

    /// <summary>Hidden texts the label keys fill: each point's location by its code, and the words for the two sides.</summary>
    public required IReadOnlyDictionary<string, TextLabel> Locations { get; init; }
    public required TextLabel Left { get; init; }
    public required TextLabel Right { get; init; }
}

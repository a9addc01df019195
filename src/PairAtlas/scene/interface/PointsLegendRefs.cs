using PairAtlas.Body;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Scene.Interface;

/// <summary>The Points control's legend: a dot per marker kind, coloured by the wiring, and the Labels toggle.</summary>
public sealed class PointsLegendRefs
{
    public required SceneObject Legend { get; init; }
    public required IReadOnlyDictionary<MarkerKind, UiImage> Dots { get; init; }
    public required UiToggle LabelsToggle { get; init; }
}

using PairAtlas.Platform.Rendering;

namespace PairAtlas.Sheet;

/// <summary>
/// What the sheet's pictures show: the figure as drawn (it faces along its own −z axis, its head up its +y)
/// with the described point's marker and the markers of its pairs that this figure has.
/// </summary>
public sealed record SheetBody(MeshRenderer Figure, SheetMarker Point, IReadOnlyList<SheetMarker> Pairs);

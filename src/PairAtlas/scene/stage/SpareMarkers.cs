using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>
/// Scan point markers placed on both figures under codes the catalogue does not use. They stay unbound,
/// and the start-up teardown stops drawing them, as it does for any marker the catalogue drops.
/// </summary>
internal static class SpareMarkers
{
    public static readonly IReadOnlyList<MarkerHint> Hints =
    [
        new("SPX1", [Gender.Male, Gender.Female], 0.07f, 0.74f, 0f, HintSide.Back),
        new("SPX2", [Gender.Male, Gender.Female], -0.06f, 0.36f, 0f, HintSide.Front),
    ];
}

using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>A pressure point of the stage: where it sits on the skin, whether it is red, and where its targets sit.</summary>
internal sealed record PressurePointHint(string Name, MarkerHint Point, bool IsRed, IReadOnlyList<MarkerHint> Targets);

using PairAtlas.Scene.Figures;

namespace PairAtlas.Scene.Stage;

/// <summary>The two figures and the marker hints the stage is built from.</summary>
public sealed record StageFigures(BodyModel Male, BodyModel Female, MarkerHintFile Hints)
{
    public BodyModel For(Gender gender) => gender == Gender.Male ? Male : Female;
}

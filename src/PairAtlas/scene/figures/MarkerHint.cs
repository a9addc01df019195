namespace PairAtlas.Scene.Figures;

/// <summary>
/// Where a marker goes, as fractions of the figure's height: y from the soles (0) to the top of the head
/// (1), x towards the figure's own left, z towards its back. Side says from where it is put onto the skin.
/// </summary>
public sealed record MarkerHint(string Code, IReadOnlyList<Gender> Models, float X, float Y, float Z, HintSide Side)
{
    public bool AppliesTo(Gender gender) => Models.Contains(gender);
}

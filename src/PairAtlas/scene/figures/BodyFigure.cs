namespace PairAtlas.Scene.Figures;

/// <summary>Puts the parts of one figure together, in model units (480 tall, soles at y = −240).</summary>
internal static class BodyFigure
{
    public static List<PartGroup> Compose(BodyShape shape)
    {
        var parts = new List<PartGroup>();
        parts.AddRange(TorsoPart.Build(shape));
        parts.AddRange(HeadPart.Build(shape));
        foreach (var side in new[] { 1f, -1f })
        {
            parts.Add(ArmPart.Build(shape, side));
            parts.Add(HandPart.Build(shape, side));
            parts.Add(LegPart.Build(shape, side));
            parts.Add(FootPart.Build(shape, side));
        }
        return parts;
    }
}

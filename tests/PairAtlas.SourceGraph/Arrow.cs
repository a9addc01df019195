namespace PairAtlas.SourceGraph;

/// <summary>One folder using another, with every file and type that makes it do so.</summary>
public sealed record Arrow(string From, string To, IReadOnlyList<TypeUse> Uses)
{
    public override string ToString() => $"{From} → {To}";
}

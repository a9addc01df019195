namespace PairAtlas.SourceGraph;

/// <summary>A file that names a type of another folder, or one of its members.</summary>
public sealed record TypeUse(string File, string Type)
{
    public override string ToString() => $"{File} uses {Type}";
}

namespace PairAtlas.Core;

/// <summary>The body model that is current; only its markers are ever drawn or picked.</summary>
public enum ModelKind
{
    Male,
    Female,
}

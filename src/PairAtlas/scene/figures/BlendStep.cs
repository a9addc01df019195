namespace PairAtlas.Scene.Figures;

/// <summary>One primitive of a part: blended in, or carved out, with the given smoothness in units.</summary>
internal readonly record struct BlendStep(Primitive Primitive, bool Carves, float Smoothness);

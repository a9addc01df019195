namespace PairAtlas.Scene.Figures;

/// <summary>The side from which a hint point is projected onto the skin.</summary>
public enum HintSide
{
    /// <summary>From −z, in front of the figure.</summary>
    Front,
    /// <summary>From +z.</summary>
    Back,
    /// <summary>From +x, the figure's own left.</summary>
    Left,
    /// <summary>From −x.</summary>
    Right,
    /// <summary>From +y.</summary>
    Top,
    /// <summary>From −y, under the soles.</summary>
    Bottom,
}

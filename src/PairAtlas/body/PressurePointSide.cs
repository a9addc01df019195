namespace PairAtlas.Body;

/// <summary>Where a pressure point lies across the body: on the midline, or one of a left and right pair.</summary>
public enum PressurePointSide
{
    Midline,
    Left,
    Right,
}

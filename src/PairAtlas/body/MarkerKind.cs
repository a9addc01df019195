namespace PairAtlas.Body;

/// <summary>The kinds of marker on the body, each drawn in a colour of its own.</summary>
public enum MarkerKind
{
    ScanPoint,
    PairPoint,
    PressurePoint,
    CautionPressurePoint,
}

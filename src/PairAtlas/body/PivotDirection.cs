namespace PairAtlas.Body;

/// <summary>From which side the camera looks at a marker when it is focused.</summary>
public enum PivotDirection
{
    front = 0,
    back = 1,
    left = 2,
    right = 3,
    top = 4,
    bottom = 5,
}

namespace PairAtlas.Platform.Animation;

/// <summary>What a tween changes. Values travel as Vector3: a position uses x, y, z; a size x, y; an alpha x.</summary>
public enum TweenProperty
{
    /// <summary>Local position, or the anchored position of an interface rect.</summary>
    Position,

    /// <summary>An interface rect's size (its SizeDelta).</summary>
    Size,

    /// <summary>A canvas group's alpha.</summary>
    Alpha,
}

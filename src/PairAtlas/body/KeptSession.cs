namespace PairAtlas.Body;

/// <summary>What the next start puts back: the model, the focused point and the orbit camera's pose.</summary>
public sealed class KeptSession
{
    public const string Male = "male";
    public const string Female = "female";

    public string? Model;

    /// <summary>The code of the focused scan point, or null when none was.</summary>
    public string? Point;

    /// <summary>True while the camera orbited that point's pivot; otherwise the pose is the start target's.</summary>
    public bool OnPoint;

    /// <summary>The path of the camera's target when it was neither that pivot nor a free one, such as a region's aim point.</summary>
    public string? Target;

    /// <summary>The camera's wanted target orientation as Euler angles.</summary>
    public float[]? Rotation;

    public float Distance;
    public float Limit;

    /// <summary>The camera's sideways offset (x and y).</summary>
    public float[]? Pan;

    public float FieldOfView;
}

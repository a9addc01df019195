using System.Numerics;
using PairAtlas.Scene.Figures;

namespace PairAtlas.Tests.Figures;

/// <summary>
/// Spots described the way location texts describe them: a landmark of one figure, moved by finger-widths
/// or taken part of the way to another landmark. Works in world units of the figure.
/// </summary>
internal sealed class LandmarkTarget(BodySdf sdf)
{
    /// <summary>A finger-width in model units: about 1.8 cm on a figure 480 units (175 cm) tall.</summary>
    public const float FingerWidth = 5f;

    public float Scale => sdf.Shape.Scale;

    public Vector3 this[string name] => sdf.Landmarks[name];

    public Vector3 Between(string from, string to, float fraction) => Vector3.Lerp(this[from], this[to], fraction);

    /// <summary>Fingers up (+) or down (−), and towards the figure's left (+) or right (−).</summary>
    public Vector3 Fingers(float up, float left = 0f) => new Vector3(left, up, 0f) * FingerWidth * Scale;
}

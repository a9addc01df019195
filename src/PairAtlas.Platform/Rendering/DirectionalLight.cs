using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Rendering;

/// <summary>Light from far away that shines along its object's forward axis.</summary>
public sealed class DirectionalLight : Behaviour
{
    /// <summary>sRGB colour of the light.</summary>
    public Vector3 Color { get; set; } = Vector3.One;

    public float Intensity { get; set; } = 1f;

    public Vector3 Direction => Vector3.Normalize(Transform.Forward);

    private protected override void OnLiveChanged(bool live) => RenderRegistry.For(World).Lights.Track(this, live);
}

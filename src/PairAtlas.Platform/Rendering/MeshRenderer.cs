namespace PairAtlas.Platform;

/// <summary>Draws a mesh with a material at its object's world placement while enabled on an active object.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    private protected override void OnLiveChanged(bool live) => RenderRegistry.For(World).Renderers.Track(this, live);
}

/*
 * Hands both referenced objects to the world for destruction in one call, preab1 before preab2.
 */
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Removes two given objects.</summary>
public sealed class destroy : Behaviour
{
    public SceneObject? preab1;
    public SceneObject? preab2;

    public void destroypref()
    {
        World.Destroy(preab1);
        World.Destroy(preab2);
    }
}

using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>The loading indicator: spins its icon and hides itself after 26 seconds shown.</summary>
public sealed class sceneloading : Behaviour
{
    public const float AllowanceSeconds = 26f;
    private const float DegreesPerFrame = 6f;

    public SceneObject? loadingIcon;
    public float counter;

    protected override void OnEnabled() => counter = AllowanceSeconds;

    protected override void OnUpdate()
    {
        counter -= World.Time.DeltaTime;
        if (counter <= 0)
        {
            Owner.SetActive(false);
            return;
        }
        // Per frame on purpose: the spin follows the frame rate.
        loadingIcon?.Transform.Rotate(new Vector3(0, 0, DegreesPerFrame));
    }
}

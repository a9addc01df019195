using PairAtlas.Platform.Engine;

namespace PairAtlas.Shell;

/// <summary>Debugging aid: rises along its own up axis at 4 units per second.</summary>
public sealed class mouseclicktest : Behaviour
{
    public const float UnitsPerSecond = 4f;

    protected override void OnUpdate() =>
        Transform.Position += Transform.Up * (UnitsPerSecond * World.Time.DeltaTime);
}

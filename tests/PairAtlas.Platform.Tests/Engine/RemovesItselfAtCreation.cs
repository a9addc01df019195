using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Tests.Engine;

/// <summary>Destroys its own object at once from its creation hook, as a duplicate of a kept object does.</summary>
public sealed class RemovesItselfAtCreation : Behaviour
{
    protected internal override void OnCreate() => World.DestroyImmediate(Owner);
}

using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>Clips this object's children to its rectangle, for drawing and for the pointer alike.</summary>
public sealed class UiMask : Behaviour
{
    protected internal override void OnEnabled() => UiRegistry.Invalidate(this);

    protected internal override void OnDisabled() => UiRegistry.Invalidate(this);
}

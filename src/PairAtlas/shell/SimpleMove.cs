using PairAtlas.Core;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Shell;

/// <summary>Three fingers (the middle mouse button on the desktop) drag this object across the screen.</summary>
public sealed class SimpleMove : Behaviour
{
    protected override void OnLateUpdate()
    {
        var input = World.Input;
        if (input.TouchCount != 3 || input.GetTouch(0).Phase != TouchPhase.Moved) return;
        if (UniversalClass.Of(World).IsDictionaryEnabled || UniversalClass.Of(World).UIPanelEnabled) return;
        if (Camera.Main(World) is not { } camera) return;
        TouchDrag.Move(Transform, camera, TouchDrag.Delta(input));
    }
}

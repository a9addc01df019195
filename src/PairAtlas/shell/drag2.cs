using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Shell;

/// <summary>Debugging aid: keeps its object under the pointer, 10 units in front of the main camera, and logs where.</summary>
public sealed class drag2 : Behaviour
{
    public const float Depth = 10f;

    protected override void OnUpdate()
    {
        if (Camera.Main(World) is not { } camera) return;
        var pointer = World.Input.PointerPosition;
        var point = camera.ScreenToWorldPoint(new Vector3(pointer.X, pointer.Y, Depth));
        World.Log.Info($"Pointer at {point}");
        Transform.Position = point;
    }
}

using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Tests.View;

/// <summary>The smallest scene the orbit camera runs in: a pivot at the origin, a rig, and the camera 600 units in front.</summary>
internal sealed class OrbitRig
{
    public OrbitRig(float startDepth = -600f)
    {
        World = new World { ScreenSize = new Vector2(1280, 800) };
        Pivot = World.CreateObject("Pivot").Transform;
        Rig = World.CreateObject("CameraRig").Transform;
        var cameraObject = World.CreateObject(Platform.Rendering.Camera.MainCameraName, Rig);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, startDepth);
        cameraObject.AddComponent<Platform.Rendering.Camera>();
        Camera = cameraObject.AddComponent<AccuCamera>();
        Camera.TargetLookAt = Pivot;
        Camera.distance = startDepth;
        Camera.limit = 2f;
        Camera.smooth = 5f;
        Mouse = new MouseScript(World);
        Mouse.Frame(1f / 60f);
    }

    public World World { get; }
    public Transform Pivot { get; }
    public Transform Rig { get; }
    public AccuCamera Camera { get; }
    public MouseScript Mouse { get; }

    public float Depth => Camera.Transform.LocalPosition.Z;
}

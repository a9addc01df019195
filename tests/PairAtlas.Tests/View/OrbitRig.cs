/*
 * Starts a headless app whose scene is made by Build, which fills in Pivot, Rig and Camera, and
 * runs one frame so that tests begin with a running camera. Tests then steer through Mouse and
 * read the transforms.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Shell;

namespace PairAtlas.Tests.View;

/// <summary>The smallest scene the orbit camera runs in: a pivot at the origin, a rig, and the camera 600 units in front.</summary>
internal sealed class OrbitRig
{
    public OrbitRig(float startDepth = -600f)
    {
        var app = new HeadlessApp(new AppLaunch { Scene = w => Build(w, startDepth), StoreInMemory = true, FrameSeconds = 1f / 60f, Mouse = true });
        World = app.World;
        Mouse = app.Mouse;
        app.Frame();
    }

    public World World { get; }
    public Transform Pivot { get; private set; } = null!;
    public Transform Rig { get; private set; } = null!;
    public AccuCamera Camera { get; private set; } = null!;
    public MouseScript Mouse { get; }

    public float Depth => Camera.Transform.LocalPosition.Z;

    private void Build(World world, float startDepth)
    {
        Pivot = world.CreateObject("Pivot").Transform;
        Rig = world.CreateObject("CameraRig").Transform;
        // The qualified name is needed because plain Camera means this class's own AccuCamera
        // property.
        var cameraObject = world.CreateObject(Platform.Rendering.Camera.MainCameraName, Rig);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, startDepth);
        cameraObject.AddComponent<Platform.Rendering.Camera>();
        Camera = cameraObject.AddComponent<AccuCamera>();
        Camera.TargetLookAt = Pivot;
        // Equal to the starting depth, so the camera begins inside its band and stays unpulled
        // until a test changes something.
        Camera.distance = startDepth;
        Camera.limit = 2f;
        Camera.smooth = 5f;
    }
}

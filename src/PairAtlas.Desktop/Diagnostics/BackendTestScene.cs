/*
 * Builds a fixed scene for checking drawing and picking against known positions. Build registers
 * the picking system, then hands Create to the world as a callback, which makes a camera, one
 * directional light and three spheres. Callers reach the objects they inspect or move through the
 * returned instance.
 */
using System.Numerics;
using PairAtlas.Platform;

namespace PairAtlas.Desktop;

/// <summary>
/// A small scene that exercises the backend: a lit body, an emissive marker placed through a
/// turned parent, and a renderer that is switched off. Window tests, the frame benchmark and the
/// documentation screenshot use it.
/// </summary>
internal sealed class BackendTestScene
{
    private BackendTestScene(World world) => World = world;

    public World World { get; }
    /// <summary>
    /// Like the three objects below, null until Create has run as the callback of world.Build.
    /// </summary>
    public Camera Camera { get; private set; } = null!;
    public SceneObject Body { get; private set; } = null!;
    public SceneObject Marker { get; private set; } = null!;
    public SceneObject Hidden { get; private set; } = null!;

    public static BackendTestScene Build(World world)
    {
        var scene = new BackendTestScene(world);
        world.AddSystem(new PickingSystem());
        world.Build(() => scene.Create());
        return scene;
    }

    private void Create()
    {
        var cameraObject = World.CreateObject(Platform.Camera.MainCameraName);
        cameraObject.Transform.Position = new Vector3(0f, 0f, -5f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 45f;

        var light = World.CreateObject("Key Light");
        light.Transform.EulerAngles = new Vector3(35f, 30f, 0f);
        light.AddComponent<DirectionalLight>().Color = new Vector3(1f, 0.97f, 0.92f);

        // Body, Marker and Hidden share this one mesh, so a change to it reaches all three.
        var sphere = PrimitiveMeshes.Sphere(1f, 64, 32);
        Body = World.CreateObject("Body");
        Body.Transform.Position = new Vector3(-0.7f, -0.1f, 0f);
        Body.Transform.LocalScale = new Vector3(1f, 1.25f, 1f);
        var bodyRenderer = Body.AddComponent<MeshRenderer>();
        bodyRenderer.Mesh = sphere;
        bodyRenderer.Material = new Material("Body", new Vector4(0.80f, 0.70f, 0.62f, 1f));
        Body.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);

        // Takes the body's position without being its child, so the marker escapes the body's 1.25
        // stretch but does not follow if Body moves later.
        var pivot = World.CreateObject("Marker Pivot");
        pivot.Transform.Position = Body.Transform.Position;
        pivot.Transform.EulerAngles = new Vector3(0f, -40f, 0f);
        Marker = World.CreateObject("Marker", pivot);
        // After the pivot's 40 degree turn, the 1.2 offset becomes about 0.77 sideways and 0.92
        // toward the camera.
        Marker.Transform.LocalPosition = new Vector3(0f, 0.55f, -1.2f);
        Marker.Transform.LocalScale = Vector3.One * 0.18f;
        var markerRenderer = Marker.AddComponent<MeshRenderer>();
        markerRenderer.Mesh = sphere;
        markerRenderer.Material = new Material("Marker", new Vector4(0.15f, 0.45f, 1f, 1f)) { Emission = 0.85f };
        Marker.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);

        Hidden = World.CreateObject("Hidden");
        // Within the camera's height: 5 units away, a 45 degree field reaches about 2.07 up, so
        // this red, glowing sphere would show if Enabled were ignored.
        Hidden.Transform.Position = new Vector3(1.9f, 1.1f, 0f);
        Hidden.Transform.LocalScale = Vector3.One * 0.4f;
        var hiddenRenderer = Hidden.AddComponent<MeshRenderer>();
        hiddenRenderer.Mesh = sphere;
        hiddenRenderer.Material = new Material("Hidden", new Vector4(1f, 0f, 0f, 1f)) { Emission = 1f };
        hiddenRenderer.Enabled = false;
    }
}

/*
 * Checks that drawing and picking see the same live objects however these are added, hidden,
 * moved, destroyed or swapped with a scene. Most tests put Things, each with a renderer and a
 * collider, on the forward axis, change the hierarchy, and then compare Drawn, the names in the
 * draw list, with Picked, the name of the first collider hit. Some also read the counts in
 * RenderRegistry directly, because an object can be absent from the output and still be held.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

/// <summary>The draw list and ray casts read registries; these follow every way an object comes and goes.</summary>
public sealed class RenderRegistryTests
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// Four segments and two rings give just 8 triangles; the tests need something to draw, not a
    /// particular shape.
    /// </summary>
    private static readonly Mesh Cube = PrimitiveMeshes.Sphere(0.5f, 4, 2);
    private static readonly Material Opaque = new("Opaque", Vector4.One);
    private static readonly Ray Forward = new(Vector3.Zero, Vector3.UnitZ);

    private static World WorldWithCamera()
    {
        var world = new World();
        AddCamera(world);
        return world;
    }

    private static void AddCamera(World world) => world.CreateObject(Camera.MainCameraName).AddComponent<Camera>();

    // A drawn, pickable box on the forward axis.
    private static SceneObject Thing(World world, string name, float z, SceneObject? parent = null)
    {
        // The parent is set at creation, before the components are added, so a Thing can join a
        // hierarchy from the start.
        var obj = world.CreateObject(name, parent?.Transform);
        obj.Transform.Position = new Vector3(0, 0, z);
        AddParts(obj);
        return obj;
    }

    /// <summary>
    /// Kept apart from Thing so that a test can add the parts after deactivating the object.
    /// </summary>
    private static void AddParts(SceneObject obj)
    {
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = Cube;
        renderer.Material = Opaque;
        obj.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Uses a new collector for each call, so no state is carried over from an earlier one.
    /// </summary>
    private static string[] Drawn(World world) =>
        new DrawListCollector().Collect(world).Items.Select(i => i.Renderer.Name).ToArray();

    /// <summary>
    /// Null when the ray hits nothing. With several Things on the axis, the one with the smallest z
    /// is named.
    /// </summary>
    private static string? Picked(World world) => Physics.Raycast(world, Forward)?.Collider.Name;

    [Fact]
    public void DeactivatingAParent_TakesItsSubtreeOut_AndReactivatingBringsBackOnlyWhatIsActiveItself()
    {
        var world = WorldWithCamera();
        var parent = world.CreateObject("Parent");
        Thing(world, "Shown", 5, parent);
        // Nearer than Shown, so it would be picked first if reactivating the parent wrongly
        // brought it back.
        Thing(world, "Hidden", 3, parent).SetActive(false);
        Assert.Equal(["Shown"], Drawn(world));

        parent.SetActive(false);
        Assert.Empty(Drawn(world));
        Assert.Null(Picked(world));

        parent.SetActive(true);
        Assert.Equal(["Shown"], Drawn(world));
        Assert.Equal("Shown", Picked(world));
    }

    [Fact]
    public void MovingUnderAnInactiveParent_TakesItOut_AndMovingBackBringsItBack()
    {
        var world = WorldWithCamera();
        var closed = world.CreateObject("Closed");
        closed.SetActive(false);
        var thing = Thing(world, "Thing", 5);

        // Neither object's own active flag changes here; the new parent alone takes the Thing out.
        thing.Transform.SetParent(closed.Transform);
        Assert.Empty(Drawn(world));
        Assert.Null(Picked(world));

        thing.Transform.SetParent(null);
        Assert.Equal(["Thing"], Drawn(world));
        Assert.Equal("Thing", Picked(world));
    }

    [Fact]
    public void DestroyedObject_StaysUntilTheEndOfTheFrame_ThenLeavesEveryRegistry()
    {
        var world = WorldWithCamera();
        var doomed = Thing(world, "Doomed", 3);
        Thing(world, "Behind", 5);

        world.Destroy(doomed);
        // Destroy only marks the object: until the tick it is still drawn and still blocks the one
        // behind it.
        Assert.Equal(["Doomed", "Behind"], Drawn(world));
        Assert.Equal("Doomed", Picked(world));

        world.Tick(Frame);
        Assert.Equal(["Behind"], Drawn(world));
        Assert.Equal("Behind", Picked(world));
        var registry = RenderRegistry.For(world);
        // Counts the entries themselves, so a destroyed component that was merely skipped on
        // reading would still show up.
        Assert.Equal((1, 1), (registry.Renderers.Count, registry.Colliders.Count));
    }

    [Fact]
    public void DestroyedRenderer_LeavesItsColliderPickable()
    {
        var world = WorldWithCamera();
        var thing = Thing(world, "Thing", 5);

        // Destroys one component, not its object, so the collider must keep its place.
        world.Destroy(thing.GetComponent<MeshRenderer>());
        world.Tick(Frame);

        Assert.Empty(Drawn(world));
        Assert.Equal("Thing", Picked(world));
    }

    [Fact]
    public void ComponentsAddedToAnInactiveObject_JoinWhenItIsActivated()
    {
        var world = WorldWithCamera();
        var later = world.CreateObject("Later");
        later.Transform.Position = new Vector3(0, 0, 5);
        later.SetActive(false);
        // The object is already inactive, so adding the parts must not register them. Activation
        // has to do it later.
        AddParts(later);
        Assert.Empty(Drawn(world));
        Assert.Null(Picked(world));

        later.SetActive(true);
        Assert.Equal(["Later"], Drawn(world));
        Assert.Equal("Later", Picked(world));
    }

    [Fact]
    public void SceneSwap_LeavesTheNewScenesContentAndWhatIsKept()
    {
        var world = new World();
        world.Scenes.Register("First", w =>
        {
            AddCamera(w);
            Thing(w, "Old", 3);
            // Placed at z = 9, behind New at 5, so the pick after the swap shows that Old at 3 is
            // gone and New is hit.
            w.KeepAcrossScenes(Thing(w, "Kept", 9));
        });
        world.Scenes.Register("Second", w =>
        {
            AddCamera(w);
            Thing(w, "New", 5);
        });
        world.Scenes.Load("First");
        // Read before the second load, to be compared with the camera that replaces it.
        var firstCamera = Camera.Main(world);

        world.Scenes.Load("Second");

        // Sorted, because only which objects remain matters here, not their order in the draw
        // list.
        Assert.Equal(["Kept", "New"], Drawn(world).Order());
        Assert.Equal("New", Picked(world));
        Assert.NotSame(firstCamera, Camera.Main(world));
        // Each scene adds a camera, so a count of 2 would mean that the old one was left behind.
        Assert.Equal(1, RenderRegistry.For(world).Cameras.Count);
    }

    [Fact]
    public void InactiveObjects_AreNotHeld_SoAFrameCostsWhatIsLive()
    {
        var world = WorldWithCamera();
        Thing(world, "Live", 5);
        var shelf = world.CreateObject("Shelf");
        // Each stored object is inactive itself and also sits under a parent that is then
        // deactivated.
        for (var i = 0; i < 50; i++) Thing(world, $"Stored {i}", 5, shelf).SetActive(false);
        shelf.SetActive(false);

        var registry = RenderRegistry.For(world);
        // Only Live and the camera may be counted. The 50 stored objects must not be held at all,
        // or every frame would have to walk past them.
        Assert.Equal((1, 1, 1), (registry.Renderers.Count, registry.Colliders.Count, registry.Cameras.Count));
    }

    [Fact]
    public void TwoWorlds_KeepTheirOwnRegistries()
    {
        var first = WorldWithCamera();
        var second = WorldWithCamera();
        Thing(first, "First", 5);
        Thing(second, "Second", 5);

        // Both Things stand at the same place, so a registry shared between worlds would list both
        // names.
        Assert.Equal(["First"], Drawn(first));
        Assert.Equal(["Second"], Drawn(second));
    }
}

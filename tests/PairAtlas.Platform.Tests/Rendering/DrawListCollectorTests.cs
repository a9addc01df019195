/*
 * Checks what DrawListCollector takes from a world and in which order. Collect finds the camera,
 * the light and the renderers that can be shown, and puts opaque items first in hierarchy order,
 * then transparent ones from far to near. It also picks the lighter or the full mesh by size on
 * screen. The Scene helper builds a world with a main camera at the origin looking along +z, so a
 * renderer's z is its depth. A ViewShot passed to Collect replaces the camera and limits the list
 * to its subjects.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Tests.Rendering;

public sealed class DrawListCollectorTests
{
    /// <summary>
    /// Shared by the tests and compared by reference, so an item must carry this very mesh and not
    /// an equal one.
    /// </summary>
    private static readonly Mesh Ball = PrimitiveMeshes.Sphere(0.5f, 4, 2);
    private static readonly Material Opaque = new("Opaque", new Vector4(1, 1, 1, 1));
    /// <summary>
    /// The alpha of 0.5 is what puts its renderers among the transparent items; Opaque differs only
    /// in having 1.
    /// </summary>
    private static readonly Material Glass = new("Glass", new Vector4(1, 1, 1, 0.5f));

    private sealed class Scene
    {
        public World World { get; } = new();
        public Camera Camera { get; }
        public DrawListCollector Collector { get; } = new();

        public Scene() => Camera = World.CreateObject(Camera.MainCameraName).AddComponent<Camera>();

        /// <summary>
        /// Position is set after parenting, so z is a world depth even when the object has a
        /// parent.
        /// </summary>
        public MeshRenderer Renderer(string name, float z, Material material, SceneObject? parent = null)
        {
            var obj = World.CreateObject(name, parent?.Transform);
            obj.Transform.Position = new Vector3(0, 0, z);
            var renderer = obj.AddComponent<MeshRenderer>();
            renderer.Mesh = Ball;
            renderer.Material = material;
            return renderer;
        }

        public DrawList Collect() => Collector.Collect(World);

        /// <summary>
        /// Collects afresh on each call, so it shows changes made since the last one.
        /// </summary>
        public string[] Names() => Collect().Items.Select(i => i.Renderer.Name).ToArray();
    }

    /// <summary>
    /// Each entry breaks one condition for being drawn. The last one hides the parent, so the
    /// renderer's own object must have one.
    /// </summary>
    public static TheoryData<string, Action<MeshRenderer>> Exclusions => new()
    {
        { "disabled", r => r.Enabled = false },
        { "no mesh", r => r.Mesh = null },
        { "no material", r => r.Material = null },
        { "inactive object", r => r.Owner.SetActive(false) },
        { "inactive parent", r => r.Transform.Parent!.Owner.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Exclusions))]
    public void RendererThatCannotBeShown_IsLeftOut_AndComesBackWhenItCan(string why, Action<MeshRenderer> hide)
    {
        var scene = new Scene();
        var parent = scene.World.CreateObject("Parent");
        var renderer = scene.Renderer("Subject", 5, Opaque, parent);
        scene.Renderer("Other", 6, Opaque);
        // Establishes that both are drawn to begin with, so a later absence is due to the change.
        Assert.Equal(["Subject", "Other"], scene.Names());

        hide(renderer);
        Assert.True(scene.Names().SequenceEqual(["Other"]), $"a renderer with {why} was drawn");

        // Undoes all the possible exclusions, whichever was applied; the ones not used are set to
        // the value they already have.
        renderer.Enabled = true;
        renderer.Mesh = Ball;
        renderer.Material = Opaque;
        renderer.Owner.SetActive(true);
        parent.SetActive(true);
        Assert.Equal(["Subject", "Other"], scene.Names());
    }

    [Fact]
    public void OpaqueFirstInHierarchyOrder_ThenTransparentFromFarToNear_EqualDepthsInHierarchyOrder()
    {
        var scene = new Scene();
        // Created before the ungrouped renderers, so its children come ahead of them in the
        // hierarchy although Near glass is made earlier than either child.
        var group = scene.World.CreateObject("Group");
        scene.Renderer("Near glass", 2, Glass);
        scene.Renderer("Opaque A", 9, Opaque, group);
        scene.Renderer("Far glass", 8, Glass, group);
        scene.Renderer("Opaque B", 1, Opaque);
        scene.Renderer("Halo 1", 5, Glass);
        scene.Renderer("Halo 2", 5, Glass);

        var list = scene.Collect();

        // The opaque pair keeps hierarchy order although A is at 9 and B at 1. The glass follows
        // by depth, 8, 5, 5, 2, and the two halos at equal depth keep their hierarchy order, so
        // they do not swap between frames.
        Assert.Equal(["Opaque A", "Opaque B", "Far glass", "Halo 1", "Halo 2", "Near glass"], list.Items.Select(i => i.Renderer.Name));
        Assert.Equal(2, list.OpaqueCount);
    }

    [Fact]
    public void Order_FollowsSiblingMovesAndMaterialChanges()
    {
        var scene = new Scene();
        var first = scene.Renderer("First", 5, Opaque);
        var second = scene.Renderer("Second", 5, Opaque);
        Assert.Equal(["First", "Second"], scene.Names());

        var group = scene.World.CreateObject("Group");
        first.Transform.SetParent(group.Transform);
        second.Transform.SetParent(group.Transform);
        // Only the sibling order changes here; both renderers keep their depth and material, so
        // the new order can come from nothing else.
        second.Transform.SetSiblingIndex(0);
        Assert.Equal(["Second", "First"], scene.Names());

        // Second is still the first sibling, but as a transparent item it now goes after the
        // opaque one, and OpaqueCount marks the split at 1.
        second.Material = Glass;
        var list = scene.Collect();
        Assert.Equal(["First", "Second"], list.Items.Select(i => i.Renderer.Name));
        Assert.Equal(1, list.OpaqueCount);
    }

    [Fact]
    public void Items_CarryTheWorldPlacementThroughTheParent()
    {
        var scene = new Scene();
        var parent = scene.World.CreateObject("Parent");
        parent.Transform.Position = new Vector3(1, 2, 3);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = scene.Renderer("Child", 0, Opaque, parent);
        // Replaces the position set by the helper. Through the parent it becomes (1, 2, 3) + 2 *
        // (0, 0, 1) = (1, 2, 5).
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        var item = Assert.Single(scene.Collect().Items);

        Assert.Equal(child.Transform.LocalToWorld, item.World);
        Assert.Equal(new Vector3(1, 2, 5), item.World.Translation);
        Assert.Same(Ball, item.Mesh);
        Assert.Same(Opaque, item.Material);
    }

    [Fact]
    public void WithoutACamera_NothingIsDrawn()
    {
        var scene = new Scene();
        scene.Renderer("Thing", 5, Opaque);
        // Disabling the component is enough. The list then has a null camera and no items, though
        // the renderer itself could still be shown.
        scene.Camera.Enabled = false;

        var list = scene.Collect();

        Assert.Null(list.Camera);
        Assert.Empty(list.Items);
    }

    [Fact]
    public void Light_IsTheFirstEnabledOne_ElseTheDefault()
    {
        var scene = new Scene();
        Assert.Equal((DrawListCollector.DefaultLightDirection, Vector3.One), (scene.Collect().LightDirection, scene.Collect().LightColor));

        var off = scene.World.CreateObject("Off").AddComponent<DirectionalLight>();
        // Comes first in the hierarchy but is disabled, so the search has to pass over it to reach
        // the next light.
        off.Enabled = false;
        var on = scene.World.CreateObject("On").AddComponent<DirectionalLight>();
        on.Transform.LookAt(new Vector3(0, -1, 0));
        on.Color = new Vector3(1f, 0.5f, 0.25f);
        on.Intensity = 2f;

        var list = scene.Collect();
        Assert.Same(scene.Camera, list.Camera);
        Assert.Equal(on.Direction, list.LightDirection);
        // Colour and intensity arrive multiplied: (1, 0.5, 0.25) * 2.
        Assert.Equal(new Vector3(2f, 1f, 0.5f), list.LightColor);
    }

    // Camera at the origin, 60° vertical: a ball of radius 0.5 covers 0.5 / (z · tan 30°) of the window height.
    public static TheoryData<float, float, bool> LowDetailCases => new()
    {
        { 2f, 1f, false },     // covers 43% of the height, under the share: lighter
        { 0.5f, 0.3f, false }, // near but scaled down to radius 0.15: covers 52%, lighter
        { 0.5f, 1f, true },    // the sphere reaches the camera: full
        { 1.2f, 1f, true },    // covers 72%, above the 0.6 share used here: full
    };

    [Theory]
    [MemberData(nameof(LowDetailCases))]
    public void LighterMesh_IsDrawnWhileSmallOnScreen_TheFullOneCloseUp(float distance, float scale, bool full)
    {
        var scene = new Scene();
        var renderer = scene.Renderer("Figure", distance, Opaque);
        // Scale counts towards the size on screen: at the same distance of 0.5 the ball scaled to
        // 0.3 gets the lighter mesh and the unscaled one the full mesh.
        renderer.Transform.LocalScale = Vector3.One * scale;
        var lighter = PrimitiveMeshes.Sphere(0.5f, 3, 2);
        renderer.LowDetailMesh = lighter;
        // The lighter mesh is used while the covered share of the window height stays below this,
        // so 0.52 is under the limit and 0.72 over it.
        renderer.LowDetailScreenShare = 0.6f;

        var item = Assert.Single(scene.Collect().Items);

        Assert.Same(full ? Ball : lighter, item.Mesh);
        Assert.Same(renderer, item.Renderer);
    }

    [Fact]
    public void LighterMesh_ChangesNeitherWhatIsPickedNorWhichMarkersAreDrawn()
    {
        var scene = new Scene();
        var figure = scene.Renderer("Figure", 3, Opaque);
        figure.LowDetailMesh = PrimitiveMeshes.Sphere(0.5f, 3, 2);
        // The figure at distance 3 covers about 0.29 of the height, far below 2, so the lighter
        // mesh is certain to be in use for the first raycast.
        figure.LowDetailScreenShare = 2f;
        var marker = scene.Renderer("Marker", 2, Opaque);
        marker.Transform.LocalScale = Vector3.One * 0.1f;
        // The marker has the only collider. The figure lies on the same line of sight but cannot
        // be hit, whichever of its meshes is drawn.
        marker.Owner.AddComponent<BoxCollider>();
        var ray = scene.Camera.ScreenPointToRay(scene.World.ScreenSize / 2);
        // Cast while the lighter mesh is set, then repeated below once it has been removed; both
        // must hit the same collider.
        var before = Physics.Raycast(scene.World, ray);
        figure.LowDetailMesh = null;

        Assert.Equal(["Figure", "Marker"], scene.Names());
        Assert.Equal(before?.Collider, Physics.Raycast(scene.World, ray)?.Collider);
        Assert.Equal("Marker", before?.Collider.Name);
    }

    [Fact]
    public void RendererShownWithAnObject_IsDrawnOnlyWhileThatObjectIsActive()
    {
        var scene = new Scene();
        var model = scene.World.CreateObject("Model");
        var marker = scene.Renderer("Marker", 5, Opaque);
        // Ties the marker's drawing to an object that is not its parent, so hiding the model does
        // not reach it through the hierarchy.
        marker.ShownWith = model;
        Assert.Equal(["Marker"], scene.Names());

        model.SetActive(false);
        Assert.Empty(scene.Names());
        // ShownWith affects drawing alone; the renderer's own state stays active and enabled.
        Assert.True(marker.IsActiveAndEnabled);

        model.SetActive(true);
        Assert.Equal(["Marker"], scene.Names());
        scene.World.Destroy(model);
        // The tick lets the destruction take effect. The destroyed model must then count as not
        // shown, even though ShownWith still refers to it.
        scene.World.Tick(0.016f);
        Assert.Empty(scene.Names());
    }

    [Fact]
    public void Shot_TakesItsSubjectsOnly_WithTheirFullMeshes_AndLeavesOutThoseNotShown()
    {
        var scene = new Scene();
        // At distance 40 the ball covers only about 2% of the window height, so the ordinary list
        // takes its lighter mesh.
        var figure = scene.Renderer("Figure", 40, Opaque);
        figure.LowDetailMesh = PrimitiveMeshes.Sphere(0.5f, 3, 2);
        var hidden = scene.Renderer("Hidden", 5, Opaque);
        hidden.ShownWith = scene.World.CreateObject("Other model");
        hidden.ShownWith.SetActive(false);
        scene.Renderer("Not a subject", 5, Opaque);
        // The hidden renderer is named as a subject on purpose: being listed must not override
        // ShownWith. The third renderer could be drawn but is not listed.
        var shot = new ViewShot(Vector3.Zero, Quaternion.Identity, 60f, 100, 100, [figure, hidden]);

        Assert.Same(figure.LowDetailMesh, scene.Collect().Items.Single(i => i.Renderer == figure).Mesh);
        var item = Assert.Single(scene.Collector.Collect(scene.World, shot).Items);
        Assert.Same(figure, item.Renderer);
        // The same renderer that has the lighter mesh in the ordinary list gets its full mesh in
        // the shot, whatever its size on screen.
        Assert.Same(Ball, item.Mesh);
        // The shot brings its own viewpoint, so the list names no camera even though the scene has
        // an enabled one.
        Assert.Null(scene.Collector.Collect(scene.World, shot).Camera);
    }
}

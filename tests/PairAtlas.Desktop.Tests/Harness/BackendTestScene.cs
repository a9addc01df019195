/*
 * Builds a fixed 3D scene with an interface on top, whose parts tests reach through properties.
 * Build is the only way in: it registers the interface and picking systems, then creates the 3D
 * objects and the canvas inside the world's build callback. The properties are filled during that
 * callback, so they are usable once Build has returned. Positions, sizes and colours depend on one
 * another, for instance where the button overlaps the body, so changing one can upset checks made
 * elsewhere.
 */
using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// A small scene that exercises the backend: a lit body, an emissive marker placed through a
/// turned parent, a renderer that is switched off, and an interface over it: a title, a button
/// lying over the body's collider, an input field and a scroll list with more rows than fit.
/// Window tests, the frame benchmark and the documentation screenshot use it.
/// </summary>
internal sealed class BackendTestScene
{
    private BackendTestScene(World world) => World = world;

    public World World { get; }
    /// <summary>
    /// This and the other null! properties hold null until CreateWorld3D or CreateInterface has
    /// run.
    /// </summary>
    public Camera Camera { get; private set; } = null!;
    public SceneObject Body { get; private set; } = null!;
    public SceneObject Marker { get; private set; } = null!;
    public SceneObject Hidden { get; private set; } = null!;
    public SceneObject Canvas { get; private set; } = null!;
    public TextLabel Title { get; private set; } = null!;
    public UiButton Button { get; private set; } = null!;
    public TextLabel ButtonLabel { get; private set; } = null!;
    public UiInputField Field { get; private set; } = null!;
    public ScrollList List { get; private set; } = null!;
    public IReadOnlyList<UiRect> Rows => _rows;

    /// <summary>
    /// Must stay large enough to overflow the list: 30 rows of 44, 29 gaps of 8 and twice 12 of
    /// padding make 1576, against a list height of 520.
    /// </summary>
    public const int RowCount = 30;
    private readonly List<UiRect> _rows = new();

    public static BackendTestScene Build(World world)
    {
        // Created before the world is built, because the callback below stores its objects in this
        // instance.
        var scene = new BackendTestScene(world);
        UiSystem.AddTo(world);
        world.AddSystem(new PickingSystem());
        world.Build(() =>
        {
            scene.CreateWorld3D();
            scene.CreateInterface();
        });
        return scene;
    }

    private void CreateWorld3D()
    {
        var cameraObject = World.CreateObject(Platform.Rendering.Camera.MainCameraName);
        // Unturned, the camera looks along +Z, so from z = -5 it faces the objects around the
        // origin.
        cameraObject.Transform.Position = new Vector3(0f, 0f, -5f);
        Camera = cameraObject.AddComponent<Camera>();
        Camera.FieldOfView = 45f;

        var light = World.CreateObject("Key Light");
        light.Transform.EulerAngles = new Vector3(35f, 30f, 0f);
        light.AddComponent<DirectionalLight>().Color = new Vector3(1f, 0.97f, 0.92f);

        // One mesh serves body, marker and hidden object; their transforms and materials alone
        // make them look different.
        var sphere = PrimitiveMeshes.Sphere(1f, 64, 32);
        Body = World.CreateObject("Body");
        Body.Transform.Position = new Vector3(-0.7f, -0.1f, 0f);
        Body.Transform.LocalScale = new Vector3(1f, 1.25f, 1f);
        var bodyRenderer = Body.AddComponent<MeshRenderer>();
        bodyRenderer.Mesh = sphere;
        bodyRenderer.Material = new Material("Body", new Vector4(0.80f, 0.70f, 0.62f, 1f));
        Body.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);

        // The pivot sits at the body's centre and is turned by -40 degrees, so the marker's place
        // comes out right only if parent rotation is applied. The local offset (0, 0.55, -1.2)
        // turns into about (0.77, 0.55, -0.92), which puts the marker near (0.07, 0.45, -0.92) in
        // the world, on the camera's side of the body.
        var pivot = World.CreateObject("Marker Pivot");
        pivot.Transform.Position = Body.Transform.Position;
        pivot.Transform.EulerAngles = new Vector3(0f, -40f, 0f);
        Marker = World.CreateObject("Marker", pivot);
        Marker.Transform.LocalPosition = new Vector3(0f, 0.55f, -1.2f);
        Marker.Transform.LocalScale = Vector3.One * 0.18f;
        var markerRenderer = Marker.AddComponent<MeshRenderer>();
        markerRenderer.Mesh = sphere;
        markerRenderer.Material = new Material("Marker", new Vector4(0.15f, 0.45f, 1f, 1f)) { Emission = 0.85f };
        Marker.AddComponent<BoxCollider>().Size = new Vector3(2f, 2f, 2f);

        // Pure red at full emission, so that it would stand out in a capture if a disabled
        // renderer were drawn after all.
        Hidden = World.CreateObject("Hidden");
        Hidden.Transform.Position = new Vector3(1.9f, 1.1f, 0f);
        Hidden.Transform.LocalScale = Vector3.One * 0.4f;
        var hiddenRenderer = Hidden.AddComponent<MeshRenderer>();
        hiddenRenderer.Mesh = sphere;
        hiddenRenderer.Material = new Material("Hidden", new Vector4(1f, 0f, 0f, 1f)) { Emission = 1f };
        hiddenRenderer.Enabled = false;
    }

    private void CreateInterface()
    {
        var canvas = Canvas = World.CreateObject("Canvas");
        canvas.AddComponent<UiCanvas>();

        var title = World.CreateObject("Title", canvas);
        title.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(32, 24), new Vector2(640, 44));
        Title = title.AddComponent<TextLabel>();
        Title.Text = "PairAtlas backend check";
        Title.FontSize = 28;
        Title.Bold = true;
        Title.Color = UiColor.White;

        var button = World.CreateObject("Button", canvas);
        // Spans 390 to 610 across and 590 to 646 down. The overlap with the body's collider also
        // depends on the camera and the body's transform, so moving any of them can undo it.
        button.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(390, 590), new Vector2(220, 56));
        var buttonImage = button.AddComponent<UiImage>();
        buttonImage.Color = UiTheme.Accent;
        buttonImage.CornerRadius = 10;
        buttonImage.Shadow = true;
        Button = button.AddComponent<UiButton>();
        var buttonText = World.CreateObject("Label", button);
        ButtonLabel = buttonText.AddComponent<TextLabel>();
        ButtonLabel.Text = "Press me";
        ButtonLabel.FontSize = 20;
        ButtonLabel.Bold = true;
        ButtonLabel.Color = UiTheme.TextOnAccent;
        ButtonLabel.Alignment = TextAlignment.MiddleCenter;

        var field = World.CreateObject("Field", canvas);
        // Field and list both reach to 780 + 440 = 1220, so a narrower canvas cuts them off on the
        // right.
        field.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(780, 96), new Vector2(440, 48));
        var fieldImage = field.AddComponent<UiImage>();
        fieldImage.Color = UiTheme.FieldBackground;
        fieldImage.CornerRadius = 8;
        Field = field.AddComponent<UiInputField>();
        Field.Placeholder = "Type here";
        Field.FontSize = 18;

        var list = World.CreateObject("List", canvas);
        list.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(780, 168), new Vector2(440, 520));
        var listImage = list.AddComponent<UiImage>();
        listImage.Color = UiTheme.Panel;
        listImage.CornerRadius = 12;
        listImage.Shadow = true;
        List = list.AddComponent<ScrollList>();
        List.Spacing = 8;
        List.Padding = UiPadding.All(12);
        // Counting starts at 1 for names and captions, while Rows starts at 0: Rows[0] is "Row 1"
        // with the text "Scan point 01".
        for (var i = 1; i <= RowCount; i++)
        {
            var row = World.CreateObject($"Row {i}", list);
            var rect = row.AddComponent<UiRect>();
            // Only the height is set here; the width is left at 0.
            rect.SizeDelta = new Vector2(0, 44);
            _rows.Add(rect);
            var rowImage = row.AddComponent<UiImage>();
            // Alternating colours let neighbouring rows be told apart in a capture.
            rowImage.Color = i % 2 == 0 ? UiColor.FromHex("#E8EEF6") : UiColor.FromHex("#D5E1F0");
            rowImage.CornerRadius = 6;
            var text = World.CreateObject("Text", row);
            text.AddComponent<UiRect>().Stretch(left: 14);
            var label = text.AddComponent<TextLabel>();
            label.Text = $"Scan point {i:00}";
            label.FontSize = 16;
            label.Alignment = TextAlignment.MiddleLeft;
        }
    }
}

using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene;
using PairAtlas.Scene.Interface;
using PairAtlas.Settings;

namespace PairAtlas.Tests.Interface;

/// <summary>The main scene's interface alone, in a headless app world with fixed-width text, at 60 frames per second.</summary>
internal sealed class InterfaceWorld
{
    public const float FrameSeconds = 1 / 60f;

    private readonly HeadlessApp _app;

    public InterfaceWorld(float width = 1280, float height = 800, Action<World>? beforeBuild = null)
    {
        InterfaceRefs? refs = null;
        _app = new HeadlessApp(new AppLaunch
        {
            Scene = w =>
            {
                beforeBuild?.Invoke(w);
                refs = InterfaceLayout.Build(w, Assets());
            },
            StoreInMemory = true,
            FrameSeconds = FrameSeconds,
            ScreenSize = new Vector2(width, height),
            TextMeasurer = FixedWidthTextMeasurer.Instance,
        });
        Refs = refs!;
        Frame();
    }

    public World World => _app.World;
    public InterfaceRefs Refs { get; }

    public static SceneAssets Assets() => new()
    {
        Settings = AppSettings.Load([], Path.GetTempPath(), $"PAIRATLAS_T{Guid.NewGuid():N}_"),
        DataFolder = Path.GetTempPath(),
    };

    public void Frame(int count = 1) => _app.Frames(count);

    /// <summary>Long enough for any slide or fade to end.</summary>
    public void Settle() => _app.Settle();

    public SceneObject Copy(Template template, SceneObject? parent = null) => World.Instantiate(template, parent?.Transform);

    public ScreenRect Window => new(0, 0, World.ScreenSize.X, World.ScreenSize.Y);

    public static ScreenRect BoundsOf(SceneObject obj) => obj.GetComponent<UiRect>()!.Bounds;

    /// <summary>Whether one rectangle lies within another, allowing for rounding.</summary>
    public static bool Inside(ScreenRect inner, ScreenRect outer, float slack = 0.5f) =>
        inner.Left >= outer.Left - slack && inner.Top >= outer.Top - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack;

    public void Click(SceneObject obj) => _app.Click(obj);

    /// <summary>Whether a window point (y down) is over an element that catches the pointer.</summary>
    public bool IsOverInterface(Vector2 point) => World.IsOverInterface(UiScreen.ToScreen(point, World.ScreenSize));
}

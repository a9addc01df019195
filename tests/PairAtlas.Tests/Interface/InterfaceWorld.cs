using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Ui;
using PairAtlas.Scene;
using PairAtlas.Scene.Interface;
using PairAtlas.Settings;

namespace PairAtlas.Tests.Interface;

/// <summary>A headless world with the interface system and fixed-width text, and the main scene's interface built in it.</summary>
internal sealed class InterfaceWorld
{
    public const float FrameSeconds = 1 / 60f;

    public InterfaceWorld(float width = 1280, float height = 800, Action<World>? beforeBuild = null)
    {
        World = new World { ScreenSize = new Vector2(width, height) };
        UiSystem.AddTo(World, FixedWidthTextMeasurer.Instance);
        beforeBuild?.Invoke(World);
        Refs = InterfaceLayout.Build(World, Assets());
        Frame();
    }

    public World World { get; }
    public InterfaceRefs Refs { get; }

    public static SceneAssets Assets() => new()
    {
        Settings = AppSettings.Load([], Path.GetTempPath(), $"PAIRATLAS_T{Guid.NewGuid():N}_"),
        DataFolder = Path.GetTempPath(),
    };

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) World.Tick(FrameSeconds);
    }

    /// <summary>Long enough for any slide or fade to end.</summary>
    public void Settle() => Frame(30);

    public SceneObject Copy(Template template, SceneObject? parent = null) => World.Instantiate(template, parent?.Transform);

    public ScreenRect Window => new(0, 0, World.ScreenSize.X, World.ScreenSize.Y);

    public static ScreenRect BoundsOf(SceneObject obj) => obj.GetComponent<UiRect>()!.Bounds;

    /// <summary>Whether one rectangle lies within another, allowing for rounding.</summary>
    public static bool Inside(ScreenRect inner, ScreenRect outer, float slack = 0.5f) =>
        inner.Left >= outer.Left - slack && inner.Top >= outer.Top - slack && inner.Right <= outer.Right + slack && inner.Bottom <= outer.Bottom + slack;

    /// <summary>A press and release at a window point (y down).</summary>
    public void Click(Vector2 point)
    {
        World.Input.SetPointer(UiScreen.ToScreen(point, World.ScreenSize));
        World.Input.SetButton(0, true);
        Frame();
        World.Input.SetButton(0, false);
        Frame();
    }

    public void Click(SceneObject obj) => Click(BoundsOf(obj).Center);

    /// <summary>Whether a window point (y down) is over an element that catches the pointer.</summary>
    public bool IsOverInterface(Vector2 point) => World.IsOverInterface(UiScreen.ToScreen(point, World.ScreenSize));
}

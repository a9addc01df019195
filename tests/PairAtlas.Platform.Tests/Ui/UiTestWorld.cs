using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Services.System;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Platform.Tests.Ui;

/// <summary>
/// A headless world with the interface system and one canvas at the reference size (scale 1), with
/// helpers that script the pointer in interface coordinates (y down) and step frames.
/// </summary>
internal sealed class UiTestWorld
{
    public const float FrameSeconds = 1 / 60f;

    public UiTestWorld(float width = 1280, float height = 800)
    {
        World = new World { ScreenSize = new Vector2(width, height) };
        System = UiSystem.AddTo(World);
        CanvasObject = World.CreateObject("Canvas");
        Canvas = CanvasObject.AddComponent<UiCanvas>();
    }

    public World World { get; }
    public UiSystem System { get; }
    public SceneObject CanvasObject { get; }
    public UiCanvas Canvas { get; }
    public InputState Input => World.Input;
    public HeadlessSystemServices SystemServices => (HeadlessSystemServices)World.System;

    /// <summary>A child with a fixed rectangle: top-left corner at (x, y) of its parent, in reference pixels.</summary>
    public SceneObject Box(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = World.CreateObject(name, parent ?? CanvasObject);
        obj.AddComponent<UiRect>().Place(Vector2.Zero, new Vector2(x, y), new Vector2(width, height));
        return obj;
    }

    public UiButton Button(string name, float x, float y, float width, float height, SceneObject? parent = null)
    {
        var obj = Box(name, x, y, width, height, parent);
        obj.AddComponent<UiImage>();
        return obj.AddComponent<UiButton>();
    }

    public UiInputField Field(string name, float x = 100, float y = 100, float width = 400, float height = 40, SceneObject? parent = null)
    {
        var obj = Box(name, x, y, width, height, parent);
        obj.AddComponent<UiImage>();
        return obj.AddComponent<UiInputField>();
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++) World.Tick(FrameSeconds);
    }

    /// <summary>Moves the pointer to an interface position (y down from the top).</summary>
    public void PointerAt(float x, float y) => Input.SetPointer(UiScreen.ToScreen(new Vector2(x, y), World.ScreenSize));

    public void Press(float x, float y)
    {
        PointerAt(x, y);
        Input.SetButton(0, true);
        Frame();
    }

    public void DragTo(float x, float y)
    {
        PointerAt(x, y);
        Frame();
    }

    public void Release(float x, float y)
    {
        PointerAt(x, y);
        Input.SetButton(0, false);
        Frame();
    }

    public void Click(float x, float y)
    {
        Press(x, y);
        Release(x, y);
    }

    public void Wheel(float x, float y, float amount)
    {
        PointerAt(x, y);
        Input.AddWheel(amount);
        Frame();
    }

    /// <summary>Presses keys for one frame, e.g. "Shift+Left"; modifiers are released afterwards.</summary>
    public void Keys(string chord)
    {
        var keys = chord.Split('+').Select(k => Enum.Parse<Key>(k == "Ctrl" ? "Control" : k)).ToArray();
        foreach (var key in keys) Input.PressKey(key);
        Frame();
        foreach (var key in keys) Input.ReleaseKey(key);
    }

    public void Type(string text)
    {
        Input.TypeText(text);
        Frame();
    }

    /// <summary>Whether an interface position (y down) is over the interface, asked the way 3D picking asks.</summary>
    public bool IsOverInterface(float x, float y) => World.IsOverInterface(UiScreen.ToScreen(new Vector2(x, y), World.ScreenSize));
}

using System.Numerics;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Runs the interface in the frame loop: in the input phase it routes the pointer (hover, press,
/// click on release over the same widget, drags and the wheel to scroll lists, focus of input
/// fields) and the keyboard: to the focused field, or to the keyboard focus (Tab, Enter, Space, arrows). It is the world's interface hit test, so pointer
/// events over an element that catches the pointer do not reach 3D colliders.
/// </summary>
public sealed partial class UiSystem : IFrameSystem, IInterfaceHitTest
{
    private World? _world;

    /// <summary>Creates the system, adds it to the world and makes it the world's interface hit test.</summary>
    public static UiSystem AddTo(World world, ITextMeasurer? measurer = null)
    {
        var system = new UiSystem();
        system.Bind(world);
        world.InterfaceHitTest = system;
        world.AddSystem(system);
        if (measurer is not null) system.TextMeasurer = measurer;
        return system;
    }

    /// <summary>Window pixels the pointer must travel from the press before a drag scrolls a list.</summary>
    public float DragThresholdPixels { get; set; } = 8f;

    /// <summary>Metrics used by layout and word wrap; the drawer replaces it with its renderer.</summary>
    public ITextMeasurer TextMeasurer
    {
        get => Registry.Measurer;
        set => Registry.Measurer = value;
    }

    public UiInputField? FocusedField => _world is null ? null : Registry.FocusedField;

    /// <summary>The control the keyboard is on, whether or not its ring is shown.</summary>
    public UiSelectable? KeyboardFocus => _world is null ? null : Registry.KeyboardFocus;

    /// <summary>Whether the focus ring is shown: the focus came by the keyboard, or a field is being edited.</summary>
    public bool FocusVisible => _world is not null && Registry.FocusVisible && Registry.KeyboardFocus is not null;

    public UiSelectable? Hovered { get; private set; }

    public UiSelectable? Pressed => _pressed;

    private UiRegistry Registry => UiRegistry.For(_world ?? throw new InvalidOperationException("The interface system has not been added to a world."));

    /// <summary>Whether an element that catches the pointer lies under an engine screen position (y up).</summary>
    public bool IsOverInterface(Vector2 screenPosition) => ElementAt(screenPosition) is not null;

    /// <summary>The topmost object that catches the pointer at an engine screen position (y up).</summary>
    public SceneObject? ElementAt(Vector2 screenPosition)
    {
        if (_world is null) return null;
        return UiHitTester.TopmostAt(Registry, UiScreen.ToInterface(screenPosition, _world.ScreenSize), _world.ScreenSize);
    }

    public void Run(World world, FramePhase phase)
    {
        Bind(world);
        world.InterfaceHitTest ??= this;
        if (phase == FramePhase.Input)
        {
            RoutePointer(world);
            RouteKeyboard(world);
        }
        Registry.EnsureLayout();
    }

    private void Bind(World world)
    {
        if (_world is not null && _world != world)
            throw new InvalidOperationException("An interface system serves one world.");
        _world = world;
    }
}

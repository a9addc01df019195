using System.Runtime.CompilerServices;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Input;
using PairAtlas.Platform.Rendering;

namespace PairAtlas.Platform.Redraw;

/// <summary>
/// Tells a backend whether a frame would look different from the last one it drew: anything the 3D draw
/// list or the interface's drawing calls show (placements, meshes, materials, the camera, texts, colours,
/// animation, the window size), or input this frame. When nothing differs the backend may skip drawing
/// and presenting; the engine still ticks, so timers and routines go on. Counts the frames really drawn.
/// </summary>
public sealed class RedrawCheck
{
    private static readonly ConditionalWeakTable<World, RedrawCheck> PerWorld = new();

    private readonly List<DrawnItem> _drawn = new();
    private DrawnView _drawnView;
    private static readonly Key[] Keys = Enum.GetValues<Key>();

    private bool _forced = true;
    private bool _input;

    private RedrawCheck() { }

    public static RedrawCheck For(World world) => PerWorld.GetValue(world, _ => new RedrawCheck());

    /// <summary>Frames of this world drawn and presented since it was made.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>The next frame is drawn whatever it holds (after a capture request, a lost window surface).</summary>
    public void Force() => _forced = true;

    /// <summary>Call with the frame's input before the tick (which clears it): any input draws the frame.</summary>
    public void NoteInput(InputState input)
    {
        _input |= HasActivity(input);
    }

    /// <summary>Whether this frame must be drawn: call after the tick, with the frame's draw list and recorded interface.</summary>
    public bool NeedsDrawing(World world, DrawList list, UiDrawRecording ui)
    {
        var changed = _forced || _input || !Same3D(list, world) || !ui.SameAsPrevious();
        _input = false;
        if (!changed) return false;
        Remember(list, world);
        return true;
    }

    /// <summary>Called once the frame is presented.</summary>
    public void Drawn()
    {
        _forced = false;
        FramesDrawn++;
    }

    private static bool HasActivity(InputState input)
    {
        if (input.PointerDelta != System.Numerics.Vector2.Zero || input.Wheel != 0 || input.TypedText.Length > 0 || input.TouchCount > 0) return true;
        for (var b = 0; b < InputState.ButtonCount; b++)
            if (input.GetButton(b) || input.GetButtonUp(b)) return true;
        foreach (var key in Keys)
            if (input.IsKeyHeld(key) || input.IsKeyUp(key)) return true;
        return false;
    }

    private bool Same3D(DrawList list, World world)
    {
        if (DrawnView.Of(list, world.ScreenSize) != _drawnView || list.Items.Count != _drawn.Count) return false;
        for (var i = 0; i < _drawn.Count; i++)
            if (DrawnItem.Of(list.Items[i]) != _drawn[i]) return false;
        return true;
    }

    private void Remember(DrawList list, World world)
    {
        _drawnView = DrawnView.Of(list, world.ScreenSize);
        _drawn.Clear();
        for (var i = 0; i < list.Items.Count; i++) _drawn.Add(DrawnItem.Of(list.Items[i]));
    }
}

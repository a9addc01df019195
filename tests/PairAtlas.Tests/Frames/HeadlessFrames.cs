using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.Frames;

/// <summary>What the desktop window does in a frame, less the backend: tick, collect the 3D, record the interface, check for a redraw.</summary>
internal sealed class HeadlessFrames(World world)
{
    private readonly DrawListCollector _drawList = new();
    private readonly UiDrawRecording _recording = new(FixedWidthTextMeasurer.Instance);

    public void Run(float seconds)
    {
        var redraw = RedrawCheck.For(world);
        redraw.NoteInput(world.Input);
        world.Tick(seconds);
        var list = _drawList.Collect(world);
        _recording.StartFrame();
        UiDrawer.Draw(world, _recording);
        if (redraw.NeedsDrawing(world, list, _recording)) redraw.Drawn();
    }
}

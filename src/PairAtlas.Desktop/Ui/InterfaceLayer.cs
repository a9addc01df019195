using PairAtlas.Platform.Redraw;
using Raylib_cs;

namespace PairAtlas.Desktop.Ui;

/// <summary>
/// Keeps the interface drawn in a texture while it does not change, so a frame where only the 3D view
/// moves (an orbit, the scan guide's camera) pays one copy of the parts of the screen the interface
/// covers instead of drawing every card, shadow and text again. An interface that changes every frame is
/// drawn straight to the screen as before; one that has stayed the same for a frame is put in the texture.
/// The texture holds premultiplied colour, so copying it over the view blends as drawing directly does.
/// </summary>
internal sealed class InterfaceLayer(RaylibUiRenderer renderer) : IDisposable
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    private readonly CoveredTiles _covered = new();
    private readonly CoverageRecorder _recorder = new(renderer);
    private RenderTexture2D _texture;
    private bool _loaded;
    private bool _holdsCurrent;

    /// <summary>Off draws the interface straight to the screen every frame, as a measure of what the layer saves.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Whether the texture holds the interface as it is now (the last frame was copied from it).</summary>
    public bool HoldsCurrent => _holdsCurrent;

    /// <summary>Draws the frame's interface over the 3D view, from the texture when it still holds it.</summary>
    /// <param name="unchanged">Whether this frame's interface is the same as the last frame's.</param>
    public void Draw(UiDrawRecording recording, bool unchanged, int width, int height)
    {
        // With a scaled framebuffer (high DPI) a screen-sized texture would blur the text. A frame whose
        // interface changed is always drawn (the redraw check sees the change), so this is where the texture
        // learns it is stale.
        var usable = Enabled && Raylib.GetRenderWidth() == width && Raylib.GetRenderHeight() == height && width > 0 && height > 0;
        if (!usable || !unchanged)
        {
            _holdsCurrent = false;
            recording.Replay(renderer);
            return;
        }
        if (!_holdsCurrent) Fill(recording, width, height);
        Copy();
    }

    public void Dispose()
    {
        if (_loaded) Raylib.UnloadRenderTexture(_texture);
        _loaded = false;
    }

    private void Fill(UiDrawRecording recording, int width, int height)
    {
        if (!_loaded || _texture.Texture.Width != width || _texture.Texture.Height != height)
        {
            Dispose();
            _texture = Raylib.LoadRenderTexture(width, height);
            _loaded = true;
        }
        _covered.Reset(width, height);
        Rlgl.DrawRenderBatchActive();
        Raylib.BeginTextureMode(_texture);
        Raylib.ClearBackground(new Color(0, 0, 0, 0));
        // Colour blends as on screen; coverage adds up, which leaves the colour premultiplied.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        _recorder.Start(_covered);
        recording.Replay(_recorder);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        _holdsCurrent = true;
    }

    private void Copy()
    {
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var height = _texture.Texture.Height;
        foreach (var span in _covered.Spans())
        {
            // Render textures are stored bottom-up.
            var source = new Rectangle(span.X, height - span.Y - span.Height, span.Width, -span.Height);
            Raylib.DrawTexturePro(_texture.Texture, source, span, System.Numerics.Vector2.Zero, 0, Color.White);
        }
        Raylib.EndBlendMode();
    }
}

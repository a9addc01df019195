using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using PairAtlas.Desktop.Ui;
using PairAtlas.Platform.Engine;
using PairAtlas.Platform.Redraw;
using PairAtlas.Platform.Rendering;
using PairAtlas.Platform.Services.Capture;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Ui;
using Raylib_cs;

namespace PairAtlas.Desktop;

/// <summary>
/// The native window and one frame of the engine in it: input in, tick, draw, present. raylib keeps
/// one window per process, and every call must come from the thread that opened it.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    // Longer frames (a stall, a window drag) are cut so that motion does not jump.
    private const float MaxFrameSeconds = 1f / 3f;

    private readonly DebugLog _log;
    private readonly DrawListCollector _drawList = new();
    private readonly DrawListCollector _shotList = new();
    private readonly SceneRenderer _scene;
    private readonly RaylibUiRenderer _interface;
    private readonly RaylibInput _input = new();
    private readonly UiDrawRecording _recording;
    private readonly InterfaceLayer _layer;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private TimeSpan? _lastFrameStart;
    private bool _focused = true;
    private bool _closed;

    private DesktopWindow(DesktopOptions options, DebugLog log, RaylibUiRenderer interfaceRenderer)
    {
        _log = log;
        Options = options;
        _scene = new SceneRenderer(log);
        _interface = interfaceRenderer;
        _recording = new UiDrawRecording(_interface);
        _layer = new InterfaceLayer(_interface);
    }

    public DesktopOptions Options { get; }

    /// <summary>The user closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Copies of a mesh drawn together (the default); off is for measuring what that saves.</summary>
    internal bool Instancing { get => _scene.Instancing; set => _scene.Instancing = value; }

    /// <summary>An unchanged interface copied from a texture (the default); off is for measuring what that saves.</summary>
    internal bool KeepsInterface { get => _layer.Enabled; set => _layer.Enabled = value; }

    /// <summary>The last frame's interface came from the kept texture.</summary>
    internal bool InterfaceFromTexture => _layer.HoldsCurrent;

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static DesktopWindow Open(DesktopOptions options, DebugLog log)
    {
        // raylib warns about every oversized glyph at small font sizes; errors are what matter here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (options.Multisampling) flags |= ConfigFlags.Msaa4xHint;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        // Made first, so that it finds the system fonts while the window opens.
        var interfaceRenderer = new RaylibUiRenderer(log, options.FontPath, options.BoldFontPath);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            interfaceRenderer.Dispose();
            throw new DesktopUnavailableException(
                $"No window could be opened (DISPLAY='{Environment.GetEnvironmentVariable("DISPLAY")}'); a display with OpenGL 3.3 is needed.");
        }
        try
        {
            Raylib.SetWindowMinSize(Math.Min(options.MinWidth, options.Width), Math.Min(options.MinHeight, options.Height));
            // Escape is the app's back key, not a way to close the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(options.TargetFps);
            return new DesktopWindow(options, log, interfaceRenderer);
        }
        catch
        {
            interfaceRenderer.Dispose();
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Runs one frame of the world: input, tick, then 3D first and the interface over it. When the frame would
    /// look as the last drawn one did (and the options allow it) nothing is drawn or presented and the frame
    /// only waits out its time. beforePresent runs once everything is drawn and before the frame is shown, the
    /// moment to take a screenshot; a frame with one is always drawn. Returns whether the frame was drawn.
    /// </summary>
    public bool RunFrame(World world, Action? beforePresent = null)
    {
        var frameStart = _clock.Elapsed;
        NotifyFocus(world);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        world.ScreenSize = new Vector2(width, height);
        var seconds = _lastFrameStart is { } last ? Math.Min((float)(frameStart - last).TotalSeconds, MaxFrameSeconds) : 0f;
        _lastFrameStart = frameStart;
        var redraw = RedrawCheck.For(world);
        _input.Read(world.Input, seconds);
        redraw.NoteInput(world.Input);
        world.Tick(seconds);

        var list = _drawList.Collect(world);
        _recording.StartFrame();
        UiDrawer.Draw(world, _recording);
        if (beforePresent is not null || !Options.IdleWhenUnchanged) redraw.Force();
        if (!redraw.NeedsDrawing(world, list, _recording))
        {
            WaitOutFrame(frameStart);
            return false;
        }

        Raylib.BeginDrawing();
        _scene.Draw(list, width, height);
        _layer.Draw(_recording, _recording.SameAsPrevious(), width, height);
        beforePresent?.Invoke();
        Raylib.EndDrawing();
        redraw.Drawn();
        return true;
    }

    /// <summary>An undrawn frame still takes in the window's events, then sleeps to the frame rate's pace.</summary>
    private void WaitOutFrame(TimeSpan frameStart)
    {
        Raylib.PollInputEvents();
        if (Options.TargetFps <= 0) return;
        var rest = TimeSpan.FromSeconds(1.0 / Options.TargetFps) - (_clock.Elapsed - frameStart);
        if (rest > TimeSpan.Zero) Thread.Sleep(rest);
    }

    /// <summary>Writes what has been drawn so far as a PNG; call it from beforePresent.</summary>
    public bool SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, full))
            {
                _log.Info($"Screenshot saved to {full}");
                return true;
            }
            _log.Error($"Could not write the screenshot to {full}.");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Copies what has been drawn so far; call it from beforePresent.</summary>
    public unsafe ScreenPixels ReadPixels()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var bytes = new byte[image.Width * image.Height * 4];
            Marshal.Copy((nint)image.Data, bytes, 0, bytes.Length);
            return new ScreenPixels(image.Width, image.Height, bytes);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Draws a view shot into a render texture at twice its size and averages it down, for edges as smooth as
    /// the window's; call it between frames. The window's own picture is not touched.
    /// </summary>
    public unsafe ViewPicture RenderShot(World world, ViewShot shot)
    {
        const int Supersampling = 2;
        if (shot.Width <= 0 || shot.Height <= 0) return ViewPicture.Failed($"a picture of {shot.Width}x{shot.Height} pixels has nothing to draw on");
        var drawn = shot with { Width = shot.Width * Supersampling, Height = shot.Height * Supersampling };
        var target = Raylib.LoadRenderTexture(drawn.Width, drawn.Height);
        if (!Raylib.IsRenderTextureValid(target))
            return ViewPicture.Failed($"the graphics driver gave no render texture of {drawn.Width}x{drawn.Height}");
        try
        {
            var list = _shotList.Collect(world, shot);
            Raylib.BeginTextureMode(target);
            _scene.Draw(list, drawn);
            Raylib.EndTextureMode();
            var image = Raylib.LoadImageFromTexture(target.Texture);
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                var pixels = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                var rgba = ShotPixels.Reduce(pixels, image.Width, image.Height, Supersampling);
                return ViewPicture.Made(new CapturedFrame(shot.Width, shot.Height, PngEncoder.Encode(shot.Width, shot.Height, rgba)));
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Raylib.UnloadRenderTexture(target);
        }
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        _layer.Dispose();
        _interface.Dispose();
        _scene.Dispose();
        Raylib.CloseWindow();
    }

    private void NotifyFocus(World world)
    {
        var focused = Raylib.IsWindowFocused();
        if (focused == _focused) return;
        _focused = focused;
        world.NotifyFocus(focused);
    }
}

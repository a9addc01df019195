using System.Numerics;
using System.Runtime.InteropServices;
using PairAtlas.Desktop.Ui;
using PairAtlas.Platform;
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
    private readonly SceneRenderer _scene;
    private readonly RaylibUiRenderer _interface;
    private readonly RaylibInput _input = new();
    private bool _focused = true;
    private bool _closed;

    private DesktopWindow(DesktopOptions options, DebugLog log)
    {
        _log = log;
        Options = options;
        _scene = new SceneRenderer(log);
        _interface = new RaylibUiRenderer(log, options.FontPath, options.BoldFontPath);
    }

    public DesktopOptions Options { get; }

    /// <summary>The user closed the window.</summary>
    public bool CloseRequested => Raylib.WindowShouldClose();

    public Vector2 Size => new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public static DesktopWindow Open(DesktopOptions options, DebugLog log)
    {
        // raylib warns about every oversized glyph at small font sizes; errors are what matter here.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow;
        if (options.VSync) flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(options.Width, options.Height, options.Title);
        if (!Raylib.IsWindowReady())
            throw new DesktopUnavailableException(
                $"No window could be opened (DISPLAY='{Environment.GetEnvironmentVariable("DISPLAY")}'); a display with OpenGL 3.3 is needed.");
        try
        {
            Raylib.SetWindowMinSize(Math.Min(options.MinWidth, options.Width), Math.Min(options.MinHeight, options.Height));
            // Escape is the app's back key, not a way to close the window.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(options.TargetFps);
            return new DesktopWindow(options, log);
        }
        catch
        {
            Raylib.CloseWindow();
            throw;
        }
    }

    /// <summary>
    /// Runs one frame of the world: 3D first, the interface over it. beforePresent runs once everything is drawn and before the frame
    /// is shown, the moment to take a screenshot.
    /// </summary>
    public void RunFrame(World world, Action? beforePresent = null)
    {
        NotifyFocus(world);
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        world.ScreenSize = new Vector2(width, height);
        var seconds = Math.Min(Raylib.GetFrameTime(), MaxFrameSeconds);
        _input.Read(world.Input, seconds);
        world.Tick(seconds);

        Raylib.BeginDrawing();
        _scene.Draw(_drawList.Collect(world), width, height);
        UiDrawer.Draw(world, _interface);
        beforePresent?.Invoke();
        Raylib.EndDrawing();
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

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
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

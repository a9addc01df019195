using System.Numerics;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Ui;
using Raylib_cs;

namespace PairAtlas.Desktop.Ui;

/// <summary>
/// Draws the interface with Raylib inside the backend's drawing block, after the 3D pass: call
/// UiDrawer.Draw(world, renderer) between BeginDrawing and EndDrawing. Text uses a TrueType font
/// loaded at the pixel size it is drawn at; the font file is the configured one, else the system's
/// sans-serif, else the built-in font. Needs an open window (fonts are GPU textures).
/// </summary>
public sealed class RaylibUiRenderer : IUiRenderer, IDisposable
{
    private const int MeasureCacheLimit = 8192;

    // Without multisampling Raylib's shapes have hard edges; a faint wider pass underneath reads as anti-aliasing.
    private const float Feather = 1.1f;
    private const float FeatherAlpha = 0.3f;

    // How far inside a card its shadow is hidden for sure: past the shadow's own offset.
    private const float ShadowInset = 0.5f;

    private readonly DebugLog _log;
    private readonly string? _configuredFont;
    private readonly string? _configuredBoldFont;
    private readonly FontCache _fonts;
    private readonly Stack<ScreenRect> _clips = new();
    private readonly Dictionary<(string Text, int Size, string? Path), float> _widths = new();
    private readonly Dictionary<string, bool> _existing = new();
    // Texts as raylib takes them (UTF-8, ending in 0), kept so that drawing the same text again allocates nothing.
    private readonly Dictionary<string, byte[]> _utf8 = new();
    // Looking the faces up asks fontconfig, a process of its own; started at construction, it runs while the window opens.
    private readonly Task<(string? Regular, string? Bold)> _systemFaces;

    /// <param name="fontPath">A TrueType file to use instead of the system font (the FontPath setting).</param>
    /// <param name="boldFontPath">Its bold face; when absent, a "-Bold" file beside it, else the regular face drawn heavier.</param>
    public RaylibUiRenderer(DebugLog log, string? fontPath = null, string? boldFontPath = null)
    {
        _log = log;
        _configuredFont = fontPath;
        _configuredBoldFont = boldFontPath;
        _fonts = new FontCache(log);
        _systemFaces = Task.Run(ResolveSystemFaces);
    }

    /// <summary>The regular and bold files the default font resolved to; null entries mean the built-in font.</summary>
    public (string? Regular, string? Bold) SystemFaces => _systemFaces.GetAwaiter().GetResult();

    public void Begin(Vector2 screenSize)
    {
        _clips.Clear();
        if (_widths.Count > MeasureCacheLimit) _widths.Clear();
        if (_utf8.Count > MeasureCacheLimit) _utf8.Clear();
    }

    public void End()
    {
        if (_clips.Count > 0) Raylib.EndScissorMode();
        _clips.Clear();
    }

    public float MeasureWidth(string text, float pixelSize, UiFont font, bool bold)
    {
        if (text.Length == 0) return 0;
        var size = WholePixels(pixelSize);
        var face = Face(font, bold);
        var key = (text, size, face.Path);
        if (_widths.TryGetValue(key, out var width)) return width;
        var loaded = _fonts.Get(face.Path, size);
        width = Raylib.MeasureTextEx(loaded, text, size, Spacing(loaded, size)).X + (face.Heavier ? 1 : 0);
        _widths[key] = width;
        return width;
    }

    public float LineHeight(float pixelSize, UiFont font, bool bold) => WholePixels(pixelSize);

    public unsafe void DrawText(string text, Vector2 topLeft, float pixelSize, UiFont font, bool bold, UiColor color)
    {
        if (text.Length == 0 || color.A <= 0) return;
        var size = WholePixels(pixelSize);
        var face = Face(font, bold);
        var loaded = _fonts.Get(face.Path, size);
        var position = new Vector2(MathF.Round(topLeft.X), MathF.Round(topLeft.Y));
        var tint = color.ToRaylib();
        fixed (byte* utf8 = Utf8(text))
        {
            Raylib.DrawTextEx(loaded, (sbyte*)utf8, position, size, Spacing(loaded, size), tint);
            if (face.Heavier) Raylib.DrawTextEx(loaded, (sbyte*)utf8, position + Vector2.UnitX, size, Spacing(loaded, size), tint);
        }
    }

    private byte[] Utf8(string text)
    {
        if (_utf8.TryGetValue(text, out var bytes)) return bytes;
        bytes = new byte[System.Text.Encoding.UTF8.GetByteCount(text) + 1];
        System.Text.Encoding.UTF8.GetBytes(text, bytes);
        _utf8[text] = bytes;
        return bytes;
    }

    public void FillRect(ScreenRect rect, UiColor color)
    {
        if (rect.IsEmpty || color.A <= 0) return;
        Raylib.DrawRectangleRec(ToRectangle(rect), color.ToRaylib());
    }

    public void FillRectGradient(ScreenRect rect, UiColor top, UiColor bottom)
    {
        if (rect.IsEmpty) return;
        Raylib.DrawRectangleGradientV((int)MathF.Floor(rect.X), (int)MathF.Floor(rect.Y), (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height),
            top.ToRaylib(), bottom.ToRaylib());
    }

    public void FillRoundedRect(ScreenRect rect, float radiusPixels, UiColor color)
    {
        if (rect.IsEmpty || color.A <= 0) return;
        if (radiusPixels < 0.5f)
        {
            FillRect(rect, color);
            return;
        }
        Raylib.DrawRectangleRounded(ToRectangle(rect), Roundness(rect, radiusPixels), Segments(radiusPixels), color.ToRaylib());
        // A faint half-pixel rim softens the stair steps of the curve when the window has no multisampling.
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(rect), Roundness(rect, radiusPixels), Segments(radiusPixels), 0.5f,
            color.MultiplyAlpha(0.4f).ToRaylib());
    }

    public void DrawRoundedRectOutline(ScreenRect rect, float radiusPixels, float thicknessPixels, UiColor color)
    {
        if (rect.IsEmpty || color.A <= 0) return;
        var inner = rect.Expand(-thicknessPixels);
        if (inner.IsEmpty) return;
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), Roundness(inner, Math.Max(0, radiusPixels - thicknessPixels)),
            Segments(radiusPixels), thicknessPixels, color.ToRaylib());
    }

    /// <summary>
    /// Layers growing out from the card, each drawn only as the band outside the part of the card that
    /// covers it: full layers would fill the whole card six times over, the costliest thing in a frame
    /// under software GL. The card's offset shadow keeps its inset, so the band starts that far inside.
    /// </summary>
    public void DrawShadow(ScreenRect rect, float radiusPixels, float spreadPixels, UiColor color)
    {
        if (rect.IsEmpty || color.A <= 0) return;
        const int layers = 6;
        var layerColor = color.MultiplyAlpha(1.4f / layers).ToRaylib();
        var inset = spreadPixels * ShadowInset;
        var covered = rect.Expand(-inset);
        if (covered.IsEmpty)
        {
            covered = rect;
            inset = 0;
        }
        var coveredRadius = Math.Max(0, radiusPixels - inset);
        for (var i = layers; i >= 1; i--)
        {
            var band = spreadPixels * i / layers - spreadPixels * 0.35f + inset;
            if (band <= 0) continue;
            Raylib.DrawRectangleRoundedLinesEx(ToRectangle(covered), Roundness(covered, coveredRadius), Segments(coveredRadius + band), band, layerColor);
        }
    }

    public void DrawLine(Vector2 from, Vector2 to, float thicknessPixels, UiColor color)
    {
        if (color.A <= 0) return;
        Span<Vector2> points = [from, to];
        DrawPolyline(points, thicknessPixels, color);
    }

    public void DrawPolyline(ReadOnlySpan<Vector2> points, float thicknessPixels, UiColor color)
    {
        if (color.A <= 0 || points.Length < 2) return;
        StrokePolyline(points, thicknessPixels + Feather, color.MultiplyAlpha(FeatherAlpha).ToRaylib());
        StrokePolyline(points, thicknessPixels, color.ToRaylib());
    }

    public void DrawCircleOutline(Vector2 center, float radiusPixels, float thicknessPixels, UiColor color)
    {
        if (color.A <= 0) return;
        var segments = CircleSegments(radiusPixels);
        var half = thicknessPixels / 2;
        Raylib.DrawRing(center, Math.Max(0, radiusPixels - half - Feather / 2), radiusPixels + half + Feather / 2, 0, 360, segments,
            color.MultiplyAlpha(FeatherAlpha).ToRaylib());
        Raylib.DrawRing(center, Math.Max(0, radiusPixels - half), radiusPixels + half, 0, 360, segments, color.ToRaylib());
    }

    public void FillCircle(Vector2 center, float radiusPixels, UiColor color)
    {
        if (color.A <= 0) return;
        var segments = CircleSegments(radiusPixels);
        Raylib.DrawCircleSector(center, radiusPixels + Feather / 2, 0, 360, segments, color.MultiplyAlpha(FeatherAlpha).ToRaylib());
        Raylib.DrawCircleSector(center, radiusPixels, 0, 360, segments, color.ToRaylib());
    }

    /// <summary>Segments with round joins and caps, so thick icon strokes look drawn with a pen.</summary>
    private static void StrokePolyline(ReadOnlySpan<Vector2> points, float thickness, Color tint)
    {
        for (var i = 1; i < points.Length; i++) Raylib.DrawLineEx(points[i - 1], points[i], thickness, tint);
        if (thickness < 2f) return;
        foreach (var point in points) Raylib.DrawCircleSector(point, thickness / 2, 0, 360, CircleSegments(thickness / 2), tint);
    }

    private static int CircleSegments(float radius) => ArcSegments(radius, MathF.Tau, 8, 64);

    // The chord of each segment stays within this far of the true curve: finer is invisible, only slower.
    private const float CurveTolerancePixels = 0.2f;

    private static int ArcSegments(float radius, float angle, int fewest, int most)
    {
        if (radius <= CurveTolerancePixels) return fewest;
        var step = 2 * MathF.Acos(1 - CurveTolerancePixels / radius);
        return Math.Clamp((int)MathF.Ceiling(angle / step), fewest, most);
    }

    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, UiColor color)
    {
        if (color.A <= 0) return;
        // Raylib fills only counter-clockwise triangles as seen on screen (y down).
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color.ToRaylib());
    }

    public void PushClip(ScreenRect rect)
    {
        var clip = _clips.Count > 0 ? _clips.Peek().Intersect(rect) : rect;
        _clips.Push(clip);
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (_clips.Count == 0) return;
        _clips.Pop();
        if (_clips.Count > 0) ApplyClip(_clips.Peek());
        else Raylib.EndScissorMode();
    }

    public void Dispose() => _fonts.Dispose();

    private static void ApplyClip(ScreenRect clip)
    {
        var left = (int)MathF.Floor(clip.Left);
        var top = (int)MathF.Floor(clip.Top);
        Raylib.BeginScissorMode(left, top, Math.Max(0, (int)MathF.Ceiling(clip.Right) - left), Math.Max(0, (int)MathF.Ceiling(clip.Bottom) - top));
    }

    private readonly record struct FontFace(string? Path, bool Heavier);

    private FontFace Face(UiFont font, bool bold)
    {
        if (font.PathFor(bold) is { } own && FileExists(own))
            return new FontFace(own, bold && font.BoldPath is null);
        var (regular, boldFace) = SystemFaces;
        return bold && boldFace is not null ? new FontFace(boldFace, false) : new FontFace(regular, bold);
    }

    private bool FileExists(string path)
    {
        if (!_existing.TryGetValue(path, out var exists))
        {
            exists = File.Exists(path);
            if (!exists) _log.Warning($"Font file '{path}' not found; using the interface font.");
            _existing[path] = exists;
        }
        return exists;
    }

    private (string? Regular, string? Bold) ResolveSystemFaces()
    {
        var regular = SystemFontLocator.Locate(_configuredFont, bold: false, _log);
        string? bold;
        if (!string.IsNullOrWhiteSpace(_configuredFont) && regular == _configuredFont)
            bold = _configuredBoldFont is { } b && File.Exists(b) ? b : SystemFontLocator.BoldBeside(regular);
        else
            bold = SystemFontLocator.Locate(_configuredBoldFont, bold: true, _log);
        if (bold == regular) bold = null;
        if (regular is null) _log.Warning("No TrueType font found; using the built-in font.");
        else _log.Info($"Interface font: {regular}{(bold is null ? "" : $", bold: {bold}")}");
        return (regular, bold);
    }

    private static int WholePixels(float pixelSize) => Math.Max(1, (int)MathF.Round(pixelSize));

    /// <summary>The built-in font is drawn with the gap Raylib itself uses for it; TrueType fonts carry their own spacing.</summary>
    private static float Spacing(Font font, int size) => FontCache.IsBuiltIn(font) ? size / 10f : 0f;

    private static Rectangle ToRectangle(ScreenRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    private static float Roundness(ScreenRect rect, float radius) => Math.Clamp(2 * radius / Math.Min(rect.Width, rect.Height), 0f, 1f);

    private static int Segments(float radius) => ArcSegments(radius, MathF.PI / 2, 2, 16);
}

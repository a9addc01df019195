using PairAtlas.Platform.Services.Logging;
using Raylib_cs;

namespace PairAtlas.Desktop.Ui;

/// <summary>
/// Fonts rasterised at the exact pixel size they are drawn at, one atlas per (file, size), with
/// bilinear filtering. Least recently used sizes are unloaded, so resizing the window does not pile up atlases.
/// </summary>
internal sealed class FontCache(DebugLog log) : IDisposable
{
    private const int MaxFonts = 40;

    /// <summary>Latin-1 and Latin Extended-A for English and Spanish, plus the punctuation text uses (dashes, quotes, bullet, ellipsis, euro).</summary>
    private static readonly int[] Codepoints = Enumerable.Range(32, 95)
        .Concat(Enumerable.Range(0xA0, 0x180 - 0xA0))
        .Concat([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122])
        .ToArray();

    private readonly Dictionary<(string? Path, int Size), (Font Font, long LastUse)> _fonts = new();
    private readonly HashSet<string> _failedPaths = new();
    private long _clock;

    /// <summary>The font for a file at a pixel size; the built-in font when the path is null or cannot be loaded.</summary>
    public Font Get(string? path, int pixelSize)
    {
        var key = (path, pixelSize);
        if (_fonts.TryGetValue(key, out var entry))
        {
            _fonts[key] = (entry.Font, ++_clock);
            return entry.Font;
        }
        var font = Load(path, pixelSize);
        if (_fonts.Count >= MaxFonts) EvictOldest();
        _fonts[key] = (font, ++_clock);
        return font;
    }

    public static bool IsBuiltIn(Font font) => font.Texture.Id == Raylib.GetFontDefault().Texture.Id;

    private Font Load(string? path, int pixelSize)
    {
        if (path is null || _failedPaths.Contains(path)) return Raylib.GetFontDefault();
        var font = Raylib.LoadFontEx(path, pixelSize, Codepoints, Codepoints.Length);
        if (!Raylib.IsFontValid(font) || font.GlyphCount == 0 || IsBuiltIn(font))
        {
            _failedPaths.Add(path);
            log.Warning($"Font '{path}' could not be loaded; using the built-in font.");
            return Raylib.GetFontDefault();
        }
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }

    private void EvictOldest()
    {
        var oldest = _fonts.MinBy(e => e.Value.LastUse);
        _fonts.Remove(oldest.Key);
        if (!IsBuiltIn(oldest.Value.Font)) Raylib.UnloadFont(oldest.Value.Font);
    }

    public void Dispose()
    {
        foreach (var (font, _) in _fonts.Values)
            if (!IsBuiltIn(font)) Raylib.UnloadFont(font);
        _fonts.Clear();
    }
}

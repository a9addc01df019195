using System.Numerics;
using PairAtlas.Platform.Engine;

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Text in its object's rectangle: size in reference pixels (drawn at the actual pixel size, so it
/// stays sharp at every scale), colour, alignment, word wrap, bold, line spacing and font. With
/// FitHeight the rectangle takes the height of the wrapped text. A highlighter marks runs of the
/// text with a band of HighlightColor behind them.
/// </summary>
public sealed class TextLabel : Behaviour, IUiDrawable, IPointerCatcher
{
    private string _text = "";
    private float _fontSize = UiTheme.BodySize;
    private bool _wordWrap = true;
    private bool _bold;
    private float _lineSpacing = UiTheme.LineSpacing;
    private UiFont _font = UiFont.Default;
    private bool _fitHeight;
    private WrapKey _wrapKey;
    private IReadOnlyList<string> _wrapped = [];
    private List<TextRange>? _highlights;
    private HighlightBands? _bands;

    public string Text
    {
        get => _text;
        set
        {
            SetShaping(ref _text, value ?? "");
        }
    }

    /// <summary>Reference pixels.</summary>
    public float FontSize { get => _fontSize; set => SetShaping(ref _fontSize, Math.Max(1f, value)); }

    public bool WordWrap { get => _wordWrap; set => SetShaping(ref _wordWrap, value); }

    public bool Bold { get => _bold; set => SetShaping(ref _bold, value); }

    /// <summary>Line advance as a multiple of the line height.</summary>
    public float LineSpacing { get => _lineSpacing; set => SetShaping(ref _lineSpacing, Math.Max(0.1f, value)); }

    public UiFont Font { get => _font; set => SetShaping(ref _font, value ?? UiFont.Default); }

    public bool FitHeight
    {
        get => _fitHeight;
        set
        {
            _fitHeight = value;
            UiRegistry.Invalidate(this);
        }
    }

    public UiColor Color { get; set; } = UiTheme.Text;

    public TextAlignment Alignment { get; set; } = TextAlignment.TopLeft;

    public bool RaycastTarget { get; set; }

    /// <summary>Finds the runs to mark each time the label is drawn; null marks nothing.</summary>
    public ITextHighlighter? Highlighter { get; set; }

    public UiColor HighlightColor { get; set; } = UiTheme.Highlight;

    public bool CatchesPointer => RaycastTarget;

    /// <summary>The pixel size the text is drawn at under a canvas scale; whole pixels keep glyphs crisp.</summary>
    public float PixelSize(float scale) => Math.Max(1f, MathF.Round(_fontSize * scale));

    public float LineAdvance(float scale, ITextMeasurer measurer) =>
        measurer.LineHeight(PixelSize(scale), _font, _bold) * _lineSpacing;

    /// <summary>The lines as drawn in a rectangle this many pixels wide; cached until something changes.</summary>
    public IReadOnlyList<string> GetLines(float widthPixels, float scale, ITextMeasurer measurer)
    {
        var key = new WrapKey(_text, PixelSize(scale), _wordWrap ? widthPixels : -1, _font, _bold, measurer);
        if (key != _wrapKey)
        {
            _wrapped = Wrap(widthPixels, key.PixelSize, measurer);
            _wrapKey = key;
        }
        return _wrapped;
    }

    // A method of its own: a lambda over GetLines' parameters would be allocated on every call, not only on a rewrap.
    private IReadOnlyList<string> Wrap(float widthPixels, float pixelSize, ITextMeasurer measurer) =>
        TextWrapper.Wrap(_text, widthPixels, _wordWrap, line => measurer.MeasureWidth(line, pixelSize, _font, _bold));

    /// <summary>Height in pixels of the wrapped text; no text, no height.</summary>
    public float PreferredHeight(float widthPixels, float scale, ITextMeasurer measurer) =>
        _text.Length == 0 ? 0 : GetLines(widthPixels, scale, measurer).Count * LineAdvance(scale, measurer);

    /// <summary>Adds the runs of the text that the highlighter marks now.</summary>
    public void FindHighlights(List<TextRange> ranges)
    {
        if (_text.Length > 0) Highlighter?.FindRanges(_text, ranges);
    }

    void IUiDrawable.Draw(in UiDrawContext context)
    {
        if (_text.Length == 0 || Color.A <= 0) return;
        var renderer = context.Renderer;
        var bounds = context.Bounds;
        var lines = GetLines(bounds.Width, context.Scale, renderer);
        var pixelSize = PixelSize(context.Scale);
        var lineHeight = renderer.LineHeight(pixelSize, _font, _bold);
        var advance = lineHeight * _lineSpacing;
        var top = bounds.Top + (bounds.Height - lines.Count * advance) * Alignment.Vertical() + (advance - lineHeight) / 2;
        var color = context.Fade(Color);
        var horizontal = Alignment.Horizontal();
        var bands = Highlights() is { } highlights
            ? (_bands ??= new HighlightBands()).For(_text, lines, highlights, pixelSize, _font, _bold, renderer)
            : null;
        for (var i = 0; i < lines.Count; i++)
        {
            var y = top + i * advance;
            if (y > context.Clip.Bottom || y + advance < context.Clip.Top || lines[i].Length == 0) continue;
            var x = horizontal == 0 ? bounds.Left : bounds.Left + (bounds.Width - renderer.MeasureWidth(lines[i], pixelSize, _font, _bold)) * horizontal;
            var topLeft = new Vector2(MathF.Round(x), MathF.Round(y));
            if (bands is not null) DrawBands(context, bands, i, topLeft, lineHeight);
            renderer.DrawText(lines[i], topLeft, pixelSize, _font, _bold, color);
        }
    }

    /// <summary>This frame's runs to mark, or null when there are none.</summary>
    private List<TextRange>? Highlights()
    {
        if (Highlighter is null) return null;
        (_highlights ??= new List<TextRange>()).Clear();
        FindHighlights(_highlights);
        return _highlights.Count > 0 ? _highlights : null;
    }

    /// <summary>The bands behind one drawn line.</summary>
    private void DrawBands(in UiDrawContext context, IReadOnlyList<(int Line, float Left, float Width)> bands, int line, Vector2 topLeft, float lineHeight)
    {
        var color = context.Fade(HighlightColor);
        for (var i = 0; i < bands.Count; i++)
            if (bands[i] is var band && band.Line == line)
                context.Renderer.FillRect(new ScreenRect(topLeft.X + band.Left, topLeft.Y, band.Width, lineHeight), color);
    }

    protected internal override void OnEnabled() => InvalidateIfFitting();

    protected internal override void OnDisabled() => InvalidateIfFitting();

    /// <summary>Sets a field that shapes the text; false when it already held the value.</summary>
    private bool SetShaping<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return false;
        field = value;
        InvalidateIfFitting();
        return true;
    }

    private void InvalidateIfFitting()
    {
        if (_fitHeight) UiRegistry.Invalidate(this);
    }

    private readonly record struct WrapKey(string? Text, float PixelSize, float Width, UiFont? Font, bool Bold, ITextMeasurer? Measurer);
}

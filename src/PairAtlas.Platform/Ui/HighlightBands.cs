namespace PairAtlas.Platform.Ui;

/// <summary>
/// Where a label's marked runs lie on its wrapped lines, in pixels from each line's start. Kept until
/// the text, the lines, the size, the measurer or the runs change, so a still label allocates nothing
/// per frame.
/// </summary>
internal sealed class HighlightBands
{
    private readonly List<TextRange> _ranges = new();
    private readonly List<(int Line, float Left, float Width)> _bands = new();
    private string? _text;
    private IReadOnlyList<string>? _lines;
    private float _pixelSize;
    private ITextMeasurer? _measurer;

    public IReadOnlyList<(int Line, float Left, float Width)> For(string text, IReadOnlyList<string> lines, List<TextRange> ranges,
        float pixelSize, UiFont font, bool bold, ITextMeasurer measurer)
    {
        if (ReferenceEquals(text, _text) && ReferenceEquals(lines, _lines) && pixelSize == _pixelSize &&
            ReferenceEquals(measurer, _measurer) && SameRanges(ranges))
            return _bands;
        _text = text;
        _lines = lines;
        _pixelSize = pixelSize;
        _measurer = measurer;
        _ranges.Clear();
        _ranges.AddRange(ranges);
        _bands.Clear();
        var lineStart = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            lineStart = text.IndexOf(line, lineStart, StringComparison.Ordinal);
            foreach (var range in ranges)
            {
                // Wrapping may split a run over lines, and drops the spaces where it breaks.
                var from = Math.Max(range.Start, lineStart) - lineStart;
                var to = Math.Min(range.End, lineStart + line.Length) - lineStart;
                if (to <= from) continue;
                var left = measurer.MeasureWidth(line[..from], pixelSize, font, bold);
                _bands.Add((i, left, measurer.MeasureWidth(line[..to], pixelSize, font, bold) - left));
            }
            lineStart += line.Length;
        }
        return _bands;
    }

    private bool SameRanges(List<TextRange> ranges)
    {
        if (ranges.Count != _ranges.Count) return false;
        for (var i = 0; i < ranges.Count; i++)
            if (ranges[i] != _ranges[i]) return false;
        return true;
    }
}

namespace PairAtlas.Platform.Ui;

/// <summary>
/// Finds the runs of a label's text to mark. Asked when the label is drawn, so a highlighter shared by
/// many labels costs only what is on screen.
/// </summary>
public interface ITextHighlighter
{
    /// <summary>Adds the runs of text to mark to ranges, in any order; they may overlap.</summary>
    void FindRanges(string text, List<TextRange> ranges);
}

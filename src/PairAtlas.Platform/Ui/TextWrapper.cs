namespace PairAtlas.Platform.Ui;

/// <summary>
/// Breaks text into lines: at every line break, and with wrapping on, before the word that would
/// cross the width. A word longer than a whole line is broken between characters. Leading spaces of a
/// paragraph stay (list entries are indented with them); the spaces at a wrap point are dropped.
/// </summary>
public static class TextWrapper
{
    public static IReadOnlyList<string> Wrap(string text, float maxWidthPixels, bool wordWrap, Func<string, float> measureWidth)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r\n", "\n").Split('\n'))
        {
            if (!wordWrap || maxWidthPixels <= 0 || measureWidth(paragraph) <= maxWidthPixels)
                lines.Add(paragraph);
            else
                WrapParagraph(paragraph, maxWidthPixels, measureWidth, lines);
        }
        return lines;
    }

    private static void WrapParagraph(string paragraph, float maxWidth, Func<string, float> measure, List<string> lines)
    {
        var start = 0;
        while (start < paragraph.Length)
        {
            var fitEnd = start; // end of the last whole word that fits
            var position = start;
            while (position < paragraph.Length)
            {
                var wordEnd = position;
                while (wordEnd < paragraph.Length && paragraph[wordEnd] == ' ') wordEnd++;
                while (wordEnd < paragraph.Length && paragraph[wordEnd] != ' ') wordEnd++;
                if (measure(paragraph[start..wordEnd]) > maxWidth) break;
                fitEnd = wordEnd;
                position = wordEnd;
            }
            if (fitEnd == paragraph.Length)
            {
                lines.Add(paragraph[start..]);
                return;
            }
            if (fitEnd == start) fitEnd = BreakInsideWord(paragraph, start, maxWidth, measure);
            lines.Add(paragraph[start..fitEnd].TrimEnd(' '));
            start = fitEnd;
            while (start < paragraph.Length && paragraph[start] == ' ') start++;
        }
    }

    /// <summary>As many characters as fit, at least one so that wrapping always moves on.</summary>
    private static int BreakInsideWord(string paragraph, int start, float maxWidth, Func<string, float> measure)
    {
        var end = start + 1;
        while (end < paragraph.Length && measure(paragraph[start..(end + 1)]) <= maxWidth) end++;
        if (end < paragraph.Length && char.IsHighSurrogate(paragraph[end - 1])) end++;
        return end;
    }
}

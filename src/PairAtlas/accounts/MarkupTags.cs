namespace PairAtlas.Accounts;

/// <summary>
/// Removes markup tags in one pass over the text, in time linear in its length.
/// A tag is "&lt;", an optional "/", a name of ASCII letters and digits, then attributes: each a white-space
/// character, a name of letters, digits and hyphens, and a value that runs on within its line. A tag ends
/// at a "&gt;" (after optional white space and "/"). Where several ends are reachable, the one taken is the
/// one a left-to-right search that prefers another attribute, and then the shortest value, would find.
/// </summary>
public static class MarkupTags
{
    private const int NoEnd = -1;

    public static string Remove(string text)
    {
        if (text.IndexOf('<') < 0) return text;
        var ends = new TagEnds(text);
        var kept = new System.Text.StringBuilder(text.Length);
        var from = 0;
        for (var at = text.IndexOf('<'); at >= 0; at = from < text.Length ? text.IndexOf('<', from) : -1)
        {
            var end = ends.TagFrom(at);
            if (end == NoEnd)
            {
                kept.Append(text, from, at + 1 - from);
                from = at + 1;
                continue;
            }
            kept.Append(text, from, at - from);
            from = end;
        }
        kept.Append(text, from, text.Length - from);
        return kept.ToString();
    }

    /// <summary>
    /// For every position, where a tag ends when its attribute list is at that position: worked out once,
    /// from the last position back to the first, so each position is settled from positions after it.
    /// </summary>
    private sealed class TagEnds
    {
        private readonly string _text;
        private readonly int[] _afterAttributes;

        public TagEnds(string text)
        {
            _text = text;
            var length = text.Length;
            var blankEnd = new int[length + 1];
            var nameEnd = new int[length + 1];
            var closeFrom = new int[length + 1];
            var fromValue = new int[length + 1];
            _afterAttributes = new int[length + 1];
            blankEnd[length] = nameEnd[length] = length;
            for (var p = length; p >= 0; p--)
            {
                if (p < length)
                {
                    blankEnd[p] = char.IsWhiteSpace(text[p]) ? blankEnd[p + 1] : p;
                    nameEnd[p] = IsAttributeNameChar(text[p]) ? nameEnd[p + 1] : p;
                }
                closeFrom[p] = CloseAt(blankEnd[p]);
                var end = NoEnd;
                if (p + 1 < length && char.IsWhiteSpace(text[p]) && IsAttributeNameChar(text[p + 1]))
                    end = fromValue[nameEnd[p + 1]];
                if (end == NoEnd) end = closeFrom[p];
                _afterAttributes[p] = end;
                fromValue[p] = end != NoEnd || p == length || text[p] == '\n' ? end : fromValue[p + 1];
            }
        }

        public int TagFrom(int open)
        {
            var p = open + 1;
            if (p < _text.Length && _text[p] == '/') p++;
            var nameStart = p;
            while (p < _text.Length && IsTagNameChar(_text[p])) p++;
            return p == nameStart ? NoEnd : _afterAttributes[p];
        }

        private int CloseAt(int p)
        {
            if (p < _text.Length && _text[p] == '>') return p + 1;
            if (p + 1 < _text.Length && _text[p] == '/' && _text[p + 1] == '>') return p + 2;
            return NoEnd;
        }
    }

    private static bool IsTagNameChar(char c) => c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9';

    private static bool IsAttributeNameChar(char c) => IsTagNameChar(c) || c == '-';
}

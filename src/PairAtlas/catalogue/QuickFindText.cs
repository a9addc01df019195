using System.Globalization;
using System.Text;

namespace PairAtlas.Catalogue;

/// <summary>
/// The form the quick find compares texts in: upper case, each character decomposed and its combining marks
/// dropped, so "rinon" meets "Riñón" and "corazon" meets "Corazón". Optionally says for each character of
/// the folded text where it came from, so a match can be marked in the text as shown.
/// </summary>
internal static class QuickFindText
{
    public static string Fold(string? text) => Fold(text, origins: null);

    /// <summary>The folded text; origins, when given, receives the position in text of each folded character.</summary>
    public static string Fold(string? text, List<int>? origins)
    {
        origins?.Clear();
        if (string.IsNullOrEmpty(text)) return "";
        // Most catalogue texts are plain ASCII: nothing to decompose, and each character stays where it was.
        if (origins is null && Ascii.IsValid(text)) return text.ToUpperInvariant();
        var folded = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c < 0x80)
            {
                folded.Append(char.ToUpperInvariant(c));
                origins?.Add(i);
                continue;
            }
            var width = char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]) ? 2 : 1;
            foreach (var part in Decomposed(text.AsSpan(i, width)))
            {
                if (IsMark(part)) continue;
                folded.Append(char.ToUpperInvariant(part));
                origins?.Add(i);
            }
            i += width - 1;
        }
        return folded.ToString();
    }

    private static string Decomposed(ReadOnlySpan<char> character)
    {
        var text = character.ToString();
        try
        {
            return text.Normalize(NormalizationForm.FormD);
        }
        catch (ArgumentException)
        {
            // A lone surrogate cannot be normalised; it is kept as it is.
            return text;
        }
    }

    private static bool IsMark(char c) => CharUnicodeInfo.GetUnicodeCategory(c) is
        UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;
}

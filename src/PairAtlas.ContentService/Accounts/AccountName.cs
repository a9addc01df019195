using System.Globalization;
using System.Text;

namespace PairAtlas.ContentService.Accounts;

/// <summary>
/// User names and e-mail addresses as the service compares them, so that names which look alike are one
/// account. The key approximates Unicode's NFKC case fold: compatibility forms are unified (full-width
/// letters, ligatures), invisible characters are dropped and case is folded. .NET has no full case folding,
/// so the key maps to upper then lower case and adds the folds that change length (ß and ẞ to "ss", İ to
/// "i̇"); the rarer multi-letter folds (Greek letters with iota subscript and a few more) keep their
/// simple case mapping.
/// </summary>
public static class AccountName
{
    /// <summary>The name as stored and shown: its NFKC form. Only for names without <see cref="HasHiddenCharacters"/>.</summary>
    public static string Display(string name) => name.Normalize(NormalizationForm.FormKC);

    /// <summary>
    /// True when the name holds a control character, an invisible one (format characters such as zero-width
    /// spaces and direction marks, fillers, variation selectors), a lone surrogate, or an unassigned or
    /// private code point: such a name could pass for another one on screen.
    /// </summary>
    public static bool HasHiddenCharacters(string name)
    {
        var rest = name.AsSpan();
        while (!rest.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(rest, out var rune, out var used) != System.Buffers.OperationStatus.Done) return true;
            if (IsHidden(rune)) return true;
            rest = rest[used..];
        }
        return false;
    }

    /// <summary>The comparison key. Defined for any text: a lone surrogate counts as U+FFFD.</summary>
    public static string Key(string name)
    {
        var wellFormed = string.Concat(name.EnumerateRunes().Select(r => r.ToString()));
        var folded = new StringBuilder(name.Length);
        foreach (var rune in wellFormed.Normalize(NormalizationForm.FormKC).EnumerateRunes().Where(r => !IsInvisible(r)))
            folded.Append(Fold(rune));
        return folded.ToString().Normalize(NormalizationForm.FormKC);
    }

    private static string Fold(Rune rune) => rune.Value switch
    {
        'ß' or 'ẞ' => "ss",
        'İ' => "i\u0307",
        _ => Rune.ToLowerInvariant(Rune.ToUpperInvariant(rune)).ToString(),
    };

    private static bool IsHidden(Rune rune) =>
        IsInvisible(rune) || Rune.GetUnicodeCategory(rune) is UnicodeCategory.Control or UnicodeCategory.Surrogate or
            UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned or UnicodeCategory.LineSeparator or
            UnicodeCategory.ParagraphSeparator;

    /// <summary>Format characters and the other code points Unicode lists as ignorable by default.</summary>
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is
            0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or (>= 0x180B and <= 0x180F) or 0x3164 or
            (>= 0xFE00 and <= 0xFE0F) or 0xFFA0 or (>= 0xE0000 and <= 0xE0FFF);
}

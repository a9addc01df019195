/*
 * Tests the two building blocks of the typo search without an app: the comparison of a typed word
 * with a catalogue word, and the splitting of a text into words. Both work on plain strings, and
 * the words come back as ranges into the text.
 */
using PairAtlas.Catalogue;
using PairAtlas.Platform.Ui;

namespace PairAtlas.Tests.CatalogueFlow;

public class TypoToleranceTests
{
    /// <summary>
    /// Longer words may differ more. ARN fails against ARM because three letters allow no edit.
    /// PANKRAES passes with eight letters, one replaced and two neighbours swapped, but PNKRAES,
    /// which also lacks a letter, fails.
    /// </summary>
    [Theory]
    [InlineData("SHOLDER", "SHOULDER", true)]
    [InlineData("SHUOLDER", "SHOULDER", true)]
    [InlineData("SHOULDRE", "SHOULDER", true)]
    [InlineData("SHOULDERS", "SHOULDER", true)]
    [InlineData("SHLDER", "SHOULDER", false)]
    [InlineData("STERNUMM", "STERNUM", true)]
    [InlineData("STRENUM", "STERNUM", true)]
    [InlineData("STRNM", "STERNUM", false)]
    [InlineData("PANCRAES", "PANCREAS", true)]
    [InlineData("PANKRAES", "PANCREAS", true)]
    [InlineData("PNKRAES", "PANCREAS", false)]
    [InlineData("ARM", "ARM", true)]
    [InlineData("ARN", "ARM", false)]
    [InlineData("RAM", "ARM", false)]
    [InlineData("KNEE", "KNE", true)]
    [InlineData("KENE", "KNEE", true)]
    [InlineData("KNEE", "KNEES", true)]
    [InlineData("", "A", false)]
    public void TypedWord_FindsACatalogueWord_WithinTheEditsItsLengthAllows(string typed, string word, bool near)
    {
        // The allowance depends on the typed word, not on the catalogue word, so KNEE may find KNE
        // with the allowance of four letters.
        Assert.Equal(near, TypoTolerance.Within(typed, word, TypoTolerance.AllowedEdits(typed.Length)));
    }

    /// <summary>
    /// Hyphens, commas and brackets part words, digits and accented letters belong to them, and a
    /// text of only signs gives no range.
    /// </summary>
    [Theory]
    [InlineData("Right shoulder-blade, 2nd rib", "Right|shoulder|blade|2nd|rib")]
    [InlineData("  Ñandú (ovary)  ", "Ñandú|ovary")]
    [InlineData("--", "")]
    public void Words_AreRunsOfLettersAndDigits(string text, string words)
    {
        var ranges = new List<TextRange>();
        TypoTolerance.Words(text, ranges);

        Assert.Equal(words, string.Join("|", ranges.Select(r => text.Substring(r.Start, r.Length))));
    }
}

/*
 * Pins down when two spellings of an account name count as one account and which characters make a
 * name unacceptable. Key is compared pairwise, so the tests fix which names collide without fixing
 * the key's text. HasHiddenCharacters is a separate check: a name with a zero-width space is
 * flagged, yet still shares its key with the clean spelling.
 */
using PairAtlas.ContentService.Accounts;

namespace PairAtlas.ContentService.Tests;

public class AccountNameTests
{
    /// <summary>
    /// Case, composed or decomposed accents, full-width forms, ligatures, final sigma and invisible
    /// characters must not matter: "STRASSE" and "straße" meet because ß folds to "ss".
    /// </summary>
    [Theory]
    [InlineData("ÄRGER@example.org", "ärger@example.org")]
    [InlineData("A\u0308rger@example.org", "ärger@example.org")]
    [InlineData("ｄｅｍｏ＠ｅｘａｍｐｌｅ.org", "demo@example.org")]
    [InlineData("STRASSE@example.org", "straße@example.org")]
    [InlineData("STRAẞE@example.org", "strasse@example.org")]
    [InlineData("oﬃce@example.org", "OFFICE@example.org")]
    [InlineData("ΟΔΥΣΣΕΥΣ@example.org", "οδυσσευς@example.org")]
    [InlineData("İstanbul@example.org", "i\u0307stanbul@example.org")]
    [InlineData("de\u200Bmo@example.org", "demo@example.org")]
    [InlineData("\u202Edemo@example.org\uFEFF", "demo@example.org")]
    public void LookAlikes_ShareTheirKey(string one, string other) => Assert.Equal(AccountName.Key(one), AccountName.Key(other));

    /// <summary>
    /// Folding stops short of visual likeness: accents, the digit 1 against the letter l, and
    /// dotless ı still separate accounts.
    /// </summary>
    [Theory]
    [InlineData("ärger@example.org", "arger@example.org")]
    [InlineData("demo1@example.org", "demol@example.org")]
    [InlineData("istanbul@example.org", "ıstanbul@example.org")]
    public void DifferentNames_KeepDifferentKeys(string one, string other) => Assert.NotEqual(AccountName.Key(one), AccountName.Key(other));

    [Theory]
    [InlineData("de\u200Bmo@example.org")]
    [InlineData("demo\u200D@example.org")]
    [InlineData("de\u00ADmo@example.org")]
    [InlineData("\u202Edemo@example.org")]
    [InlineData("demo@exam\u2060ple.org")]
    [InlineData("\u3164demo@example.org")]
    [InlineData("demo\uFE0F@example.org")]
    [InlineData("demo\U000E0041@example.org")]
    [InlineData("de\u0007mo@example.org")]
    [InlineData("demo\u0085@example.org")]
    [InlineData("demo\u2028@example.org")]
    [InlineData("demo\uE000@example.org")]
    public void InvisibleAndControlCharacters_AreHidden(string name) => Assert.True(AccountName.HasHiddenCharacters(name));

    /// <summary>
    /// The emoji is a valid surrogate pair, so the check must not reject surrogates merely for
    /// being surrogates.
    /// </summary>
    [Theory]
    [InlineData("demo@example.org")]
    [InlineData("ärger@example.org")]
    [InlineData("o'hara@example.org")]
    [InlineData("用户@例子.中国")]
    [InlineData("emoji\U0001F600@example.org")]
    public void OrdinaryNames_AreNotHidden(string name) => Assert.False(AccountName.HasHiddenCharacters(name));

    // Theory data would not carry a lone surrogate through unchanged.
    [Fact]
    public void LoneSurrogate_IsHidden_AndItsKeyIsStillAKey()
    {
        Assert.True(AccountName.HasHiddenCharacters("demo\uD800@example.org"));
        // Low before high is no pair, so both halves are alone despite being neighbours.
        Assert.True(AccountName.HasHiddenCharacters("demo\uDC00\uD800@example.org"));
        // An unpaired surrogate is keyed like U+FFFD, the replacement character, instead of making
        // Key throw.
        Assert.Equal(AccountName.Key("a\uFFFDb"), AccountName.Key("a\uD800b"));
    }
}

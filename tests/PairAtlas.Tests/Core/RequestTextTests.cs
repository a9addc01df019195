/*
 * Pins the escaping of typed text: quotes and backslashes gain one backslash, and the rest passes
 * unchanged.
 */
using PairAtlas.Core;

namespace PairAtlas.Tests.Core;

public class RequestTextTests
{
    /// <summary>
    /// In the row \' both characters are escaped once, giving \\\'. Escaping quotes first and
    /// backslashes afterwards would double the new backslash too and give \\\\'.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("plain@example.org", "plain@example.org")]
    [InlineData("O'Brien", @"O\'Brien")]
    [InlineData(@"back\slash", @"back\\slash")]
    [InlineData(@"\'", @"\\\'")]
    [InlineData("''", @"\'\'")]
    [InlineData(@"\\", @"\\\\")]
    [InlineData("say \"hi\"", "say \"hi\"")]
    [InlineData("ñandú ü €", "ñandú ü €")]
    [InlineData("tab\tline\n", "tab\tline\n")]
    public void Escape_PutsABackslashBeforeEachQuoteAndBackslashOnly(string typed, string expected) =>
        Assert.Equal(expected, RequestText.Escape(typed));
}

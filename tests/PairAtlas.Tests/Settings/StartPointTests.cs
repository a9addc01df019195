/*
 * Checks how StartPoint.Parse turns a typed code or a pairatlas address into a point code, and how
 * AppSettings picks the start point from the command line. A refused text yields an unusable
 * StartPoint with an empty code and a reason, not an exception. The settings tests pass a fresh
 * variable prefix, so the environment adds nothing to the arguments.
 */
using PairAtlas.Settings;

namespace PairAtlas.Tests.Settings;

public sealed class StartPointTests
{
    /// <summary>
    /// Blanks around the text, the case of scheme and host, and one slash at the end are all
    /// tolerated. The last row has 16 characters, the longest code accepted here; the refusals
    /// below include one of 17.
    /// </summary>
    [Theory]
    [InlineData("THY", "THY")]
    [InlineData(" thy ", "THY")]
    [InlineData("pairatlas://point/THY", "THY")]
    [InlineData("PairAtlas://Point/vtx/", "VTX")]
    [InlineData("A1234567890BCDEF", "A1234567890BCDEF")]
    public void UsableTexts_GiveTheCodeInUpperCase(string given, string code)
    {
        var point = StartPoint.Parse(given);

        Assert.True(point.IsUsable, point.Problem);
        Assert.Equal(code, point.Code);
    }

    /// <summary>
    /// The reason shows how far the text got. A pairatlas address with a query, fragment, user part
    /// or extra segment is refused as an address, while one of the right shape fails on its code.
    /// "TH%59" is not decoded to "THY", and the https address is judged as a plain code.
    /// </summary>
    [Theory]
    [InlineData("", "is not a point code")]
    [InlineData("TH-Y", "is not a point code")]
    [InlineData("A1234567890BCDEFG", "is not a point code")]
    [InlineData("pairatlas://point/", "is not a point code")]
    [InlineData("pairatlas://point/TH%59", "is not a point code")]
    [InlineData("pairatlas://point/THY?from=mail", "is not a point address")]
    [InlineData("pairatlas://point/THY#x", "is not a point address")]
    [InlineData("pairatlas://point/THY/more", "is not a point address")]
    [InlineData("pairatlas://user:pw@point/THY", "is not a point address")]
    [InlineData("pairatlas:point/THY", "is not a point address")]
    [InlineData("https://point/THY", "is not a point code")]
    public void OtherTexts_AreRefusedWithTheirReason(string given, string reason)
    {
        var point = StartPoint.Parse(given);

        Assert.False(point.IsUsable);
        Assert.Equal("", point.Code);
        Assert.Contains(reason, point.Problem);
    }

    [Fact]
    public void MessagesShowTheTextCutAndWithoutControlCharacters()
    {
        // The text is 222 characters long and contains an escape character, so both the cutting
        // and the removal have something to act on.
        var point = StartPoint.Parse("pairatlas://point/\u001b[2J" + new string('A', 200));

        Assert.DoesNotContain("\u001b", point.Problem, StringComparison.Ordinal);
        Assert.True(point.Given.Length <= 61, point.Given);
    }

    /// <summary>
    /// An address is found among the positional texts even after an unrelated one. In the last row
    /// --point wins although the address comes first, so the order of arguments does not decide.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--point", "thy" }, "THY")]
    [InlineData(new[] { "--point=VTX" }, "VTX")]
    [InlineData(new[] { "pairatlas://point/FRN" }, "FRN")]
    [InlineData(new[] { "unrelated", "pairatlas://point/FRN" }, "FRN")]
    [InlineData(new[] { "pairatlas://point/FRN", "--point", "VTX" }, "VTX")]
    public void TheCommandLineGivesTheStartPoint_PointWinningOverAnAddress(string[] args, string code)
    {
        var settings = AppSettings.Load(args, Path.GetTempPath(), $"PAIRATLAS_T{Guid.NewGuid():N}_");

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.Equal(code, settings.StartPoint?.Code);
    }

    [Fact]
    public void WithoutAPointThereIsNoStartPoint_AndABadOneDoesNotStopTheStart()
    {
        var prefix = $"PAIRATLAS_T{Guid.NewGuid():N}_";
        Assert.Null(AppSettings.Load(["--window", "800x600"], Path.GetTempPath(), prefix).StartPoint);

        // Settings stay valid with a bad start point; the refusal is carried by the StartPoint
        // itself, which is present but not usable.
        var bad = AppSettings.Load(["pairatlas://point/<script>"], Path.GetTempPath(), prefix);
        Assert.True(bad.IsValid);
        Assert.False(bad.StartPoint!.IsUsable);
    }
}

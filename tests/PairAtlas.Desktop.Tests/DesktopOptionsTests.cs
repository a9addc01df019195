/*
 * Checks how DesktopOptions.TryParse reads the command line: defaults when nothing is given,
 * values for known options, and false with an error message for bad input. Arguments it does not
 * know are passed over without an error.
 */
namespace PairAtlas.Desktop.Tests;

public sealed class DesktopOptionsTests
{
    [Fact]
    public void NoArguments_GiveTheDefaultWindowWithoutScreenshot()
    {
        Assert.True(DesktopOptions.TryParse([], out var options, out _));
        Assert.Equal(("PairAtlas", 1280, 800, null), (options.Title, options.Width, options.Height, options.ScreenshotPath));
    }

    [Fact]
    public void AllOptions_AreReadAndOtherArgumentsLeftAlone()
    {
        // The unknown --service-url and its value come first, so the test also shows that they do
        // not disturb the options after them.
        Assert.True(DesktopOptions.TryParse(["--service-url", "https://x", "--window", "1600x900", "--screenshot", "docs/a.png", "--after", "2.5"], out var options, out var error), error);
        Assert.Equal((1600, 900, "docs/a.png", 2.5), (options.Width, options.Height, options.ScreenshotPath, options.ScreenshotAfterSeconds));
    }

    [Theory]
    [InlineData("--window", "1600", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window", "axb", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window", "100x100", "--window expects WIDTHxHEIGHT")]
    [InlineData("--window", "-1280x800", "--window expects WIDTHxHEIGHT")]
    [InlineData("--after", "-1", "--after expects a number")]
    [InlineData("--after", "soon", "--after expects a number")]
    [InlineData("--screenshot", "--after", "--screenshot needs a value")]
    public void BadValues_AreRefusedWithTheOptionNamed(string option, string value, string message)
    {
        // The leading --screenshot matters for the --after cases: without it they would be refused
        // for the missing screenshot, whatever their value. In the last case --screenshot appears
        // again, and the option name after it must not be taken as its path.
        Assert.False(DesktopOptions.TryParse(["--screenshot", "a.png", option, value], out _, out var error));
        Assert.StartsWith(message, error);
    }

    [Fact]
    public void AfterWithoutScreenshot_IsRefused()
    {
        // The value 3 is valid here, so the refusal comes from the missing --screenshot alone.
        Assert.False(DesktopOptions.TryParse(["--after", "3"], out _, out var error));
        Assert.Contains("--screenshot", error);
    }

    [Fact]
    public void MissingValueAtTheEnd_IsRefused()
    {
        Assert.False(DesktopOptions.TryParse(["--window"], out _, out var error));
        Assert.Equal("--window needs a value.", error);
    }
}

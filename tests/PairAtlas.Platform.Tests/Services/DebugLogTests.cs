/*
 * Checks that the log caps long messages at MaxMessageLength and notes their full length, with the
 * stored lines and the console sink showing the same text. LogWithConsole pairs a log with an
 * in-memory writer for comparing the two.
 */
using PairAtlas.Platform.Services.Logging;

namespace PairAtlas.Platform.Tests.Services;

public sealed class DebugLogTests
{
    private const int Cap = DebugLog.MaxMessageLength;

    [Theory]
    [InlineData(0)]
    [InlineData(Cap)]
    public void AMessageUpToTheCapIsWrittenWhole(int length)
    {
        var (log, console) = LogWithConsole();
        var message = new string('x', length);

        log.Info(message);

        Assert.Equal(message, Assert.Single(log.Lines));
        Assert.EndsWith(" " + message + Environment.NewLine, console.ToString());
    }

    [Theory]
    [InlineData(Cap + 1, "4,001")]
    [InlineData(167_234, "167,234")]
    public void ALongerMessageIsCutWithItsLengthNotedInEverySink(int length, string noted)
    {
        var (log, console) = LogWithConsole();
        // The prefix is 8 characters long, so the whole message has exactly the given length.
        var message = "Answer: " + new string('{', length - 8);

        log.Warning(message);

        var kept = Assert.Single(log.Lines);
        Assert.Equal(message[..Cap] + $"… [cut, {noted} characters in all]", kept);
        Assert.EndsWith(" " + kept + Environment.NewLine, console.ToString());
    }

    [Fact]
    public void ACutNeverSplitsALetterMadeOfTwoCharacters()
    {
        var log = new DebugLog();
        // The emoji is two UTF-16 units, at indexes Cap - 1 and Cap. A cut at Cap would halve it,
        // so the kept text must stop one character earlier.
        var message = new string('a', Cap - 1) + "😀" + "tail";

        log.Info(message);

        Assert.StartsWith(new string('a', Cap - 1) + "… [cut", Assert.Single(log.Lines));
    }

    [Fact]
    public void AnExceptionWithAHugeMessageIsCutToo()
    {
        var log = new DebugLog();

        log.Exception("Mapping the catalogue", new InvalidOperationException(new string('m', 200_000)));

        Assert.EndsWith("characters in all]", Assert.Single(log.Lines));
        // The 100 spare characters leave room for the cut note, not for more of the message.
        Assert.True(log.Lines[0].Length < Cap + 100);
    }

    private static (DebugLog Log, StringWriter Console) LogWithConsole()
    {
        var console = new StringWriter();
        var log = new DebugLog();
        log.AddSink(new ConsoleLogSink(console));
        return (log, console);
    }
}

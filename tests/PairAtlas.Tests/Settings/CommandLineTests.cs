/*
 * Checks how CommandLine.Parse splits arguments into options with values, flags and positional
 * texts. Value and HasFlag look up one name in the parsed line, with or without its leading dashes
 * and regardless of case.
 */
using PairAtlas.Settings;

namespace PairAtlas.Tests.Settings;

public sealed class CommandLineTests
{
    /// <summary>
    /// Each row holds the arguments, the name asked for, the expected value and whether it is a
    /// flag. A repeated option keeps its last use, so a bare --window after "--window 1x1" drops
    /// the value and becomes a flag.
    /// </summary>
    public static TheoryData<string[], string, string?, bool> Cases => new()
    {
        { ["--data-dir", "/d"], "data-dir", "/d", false },
        { ["--data-dir=/d"], "data-dir", "/d", false },
        { ["--data-dir=a=b"], "data-dir", "a=b", false },
        { ["--data-dir="], "data-dir", "", false },
        { ["--after", "-1"], "after", "-1", false },
        { ["--version"], "version", null, true },
        { ["--version", "--window", "1x1"], "version", null, true },
        { ["--version", "--window", "1x1"], "window", "1x1", false },
        { ["--Window", "1x1"], "--window", "1x1", false },
        { ["--window", "1x1", "--window", "2x2"], "window", "2x2", false },
        { ["--window", "1x1", "--window"], "window", null, true },
        { ["-v", "plain"], "v", null, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OptionsAndFlags(string[] args, string name, string? value, bool flag)
    {
        var line = CommandLine.Parse(args);

        Assert.Equal(value, line.Value(name));
        Assert.Equal(flag, line.HasFlag(name));
    }

    [Fact]
    public void WhatIsNeitherOptionNorValueIsPositional()
    {
        // "second" follows a value already taken, so it stands alone. A single dash makes no
        // option, and "--" is itself kept as positional.
        var line = CommandLine.Parse(["first", "--window", "1x1", "second", "-v", "--", "third"]);

        Assert.Equal(["first", "second", "-v", "--", "third"], line.Positional);
    }
}

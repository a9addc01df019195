/*
 * Checks the process age computed from stat and uptime texts, including texts that must give null,
 * and then the age of the running test process.
 */
using PairAtlas.Hosting;

namespace PairAtlas.Tests.Hosting;

public class ProcessAgeTests
{
    // Fields after the command name: state, then 18 more numbers, then the start time in 1/100 s since boot.
    private static string Stat(string name, string startTicks) =>
        $"4242 ({name}) S {string.Join(' ', Enumerable.Repeat("0", 18))} {startTicks} 1234 5678";

    /// <summary>
    /// 100000 ticks are 1000 s, so an uptime of 1012.34 gives 12.34; an uptime of 999 lies before
    /// the start and gives null, not a negative age. The name with spaces and brackets must not
    /// shift the field count.
    /// </summary>
    public static TheoryData<string, string, double?> Cases => new()
    {
        { Stat("dotnet", "100000"), "1012.34 5000.00", 12.34 },
        { Stat("a (strange) name", "50"), "0.75 1.00", 0.25 },
        { Stat("dotnet", "100000"), "999.00 5000.00", null },
        { Stat("dotnet", "soon"), "1012.34 5000.00", null },
        { "4242 no name S 0 0", "1012.34 5000.00", null },
        { Stat("dotnet", "100000"), "", null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AgeIsUptimeLessTheStartTick(string stat, string uptime, double? expectedSeconds)
    {
        var age = ProcessAge.FromProc(stat, uptime);

        if (expectedSeconds is null) Assert.Null(age);
        else Assert.Equal(expectedSeconds.Value, age!.Value.TotalSeconds, precision: 6);
    }

    [Fact]
    public void ThisProcessIsSomeSecondsOld()
    {
        var age = ProcessAge.Now();

        Assert.InRange(age, TimeSpan.Zero, TimeSpan.FromHours(12));
    }
}

using System.Diagnostics;
using System.Globalization;

namespace PairAtlas.Hosting;

/// <summary>
/// How long ago the process started, as the kernel counts it: the start tick in /proc/self/stat against
/// /proc/uptime, both on the boot clock (10 ms steps), so the figure includes the runtime's own start
/// before Main. Where /proc is missing, the process's start time against the wall clock.
/// </summary>
public static class ProcessAge
{
    private const double KernelTicksPerSecond = 100.0;

    public static TimeSpan Now()
    {
        try
        {
            return FromProc(File.ReadAllText("/proc/self/stat"), File.ReadAllText("/proc/uptime")) ?? FromWallClock();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return FromWallClock();
        }
    }

    /// <summary>Null when either text is not in the kernel's format.</summary>
    internal static TimeSpan? FromProc(string stat, string uptime)
    {
        // The command name in parentheses may hold spaces; the fields after it are plain numbers.
        var afterName = stat.LastIndexOf(')');
        if (afterName < 0) return null;
        var fields = stat[(afterName + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Field 22 of the whole line (start time) is the 20th after the name.
        const int StartTimeField = 19;
        if (fields.Length <= StartTimeField || !long.TryParse(fields[StartTimeField], CultureInfo.InvariantCulture, out var startTicks)) return null;
        var upText = uptime.Split(' ', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (!double.TryParse(upText, NumberStyles.Float, CultureInfo.InvariantCulture, out var upSeconds)) return null;
        var age = upSeconds - startTicks / KernelTicksPerSecond;
        return age >= 0 ? TimeSpan.FromSeconds(age) : null;
    }

    private static TimeSpan FromWallClock() => DateTime.Now - Process.GetCurrentProcess().StartTime;
}

using System.Runtime.InteropServices;

namespace PairAtlas.Desktop.Tests;

/// <summary>
/// .NET keeps its own copy of the environment on Unix; the window library reads the C one, so a
/// display chosen at run time has to be set there too.
/// </summary>
internal static partial class NativeEnvironment
{
    public static void Set(string name, string value)
    {
        Environment.SetEnvironmentVariable(name, value);
        if (!OperatingSystem.IsWindows() && setenv(name, value, 1) != 0)
            throw new InvalidOperationException($"setenv({name}) failed.");
    }

    public const int SigInt = 2;
    public const int SigTerm = 15;
    public const int SigUsr1 = 10;

    /// <summary>Asks a process to end; Xvfb removes its socket and lock file on SIGTERM, not on a kill.</summary>
    public static bool Terminate(int processId) => Signal(processId, SigTerm);

    /// <summary>Sends a signal (Linux numbering) to a process.</summary>
    public static bool Signal(int processId, int signal) => !OperatingSystem.IsWindows() && kill(processId, signal) == 0;

    [LibraryImport("libc")]
    private static partial int kill(int pid, int signal);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}

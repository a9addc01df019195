using System.Diagnostics;

namespace PairAtlas.Desktop.Tests;

/// <summary>The real app, built next to these tests, run as its own process on the test display.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output);

    /// <summary>A store past the terms, the welcome panel and the first-run tour, which would cover the view.</summary>
    public const string WelcomedPastTheTour = """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1,"Coachmarks":"App opened for the first time"}""";

    /// <summary>The same store, signed in.</summary>
    public const string SignedInPastTheTour = """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1,"loginstatus":1,"Coachmarks":"App opened for the first time"}""";

    /// <summary>The app's build output, found by the same configuration and framework folders as this test build.</summary>
    public static string AppDll
    {
        get
        {
            var testFolder = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
            var framework = testFolder.Name;
            var configuration = testFolder.Parent!.Name;
            var repository = testFolder.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
            return Path.Combine(repository, "src", "PairAtlas", "bin", configuration, framework, "PairAtlas.dll");
        }
    }

    public static Result Run(string display, TimeSpan timeout, params string[] args) =>
        Start(display, args).Finish(timeout);

    /// <summary>Starts the app and returns at once, so a test can drive its window while it runs.</summary>
    public static Running Start(string display, params string[] args) =>
        new(Process.Start(StartInfo(new Dictionary<string, string?> { ["DISPLAY"] = display }, args))!);

    /// <summary>How to start the app with its output redirected; a null environment value removes that variable.</summary>
    public static ProcessStartInfo StartInfo(IReadOnlyDictionary<string, string?> environment, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(AppDll);
        foreach (var argument in args) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment)
        {
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        }
        return start;
    }

    public sealed class Running(Process process)
    {
        private readonly Task<string> _output = process.StandardOutput.ReadToEndAsync();
        private readonly Task<string> _errors = process.StandardError.ReadToEndAsync();

        public Result Finish(TimeSpan timeout)
        {
            using (process)
            {
                if (!process.WaitForExit(timeout))
                {
                    process.Kill(entireProcessTree: true);
                    throw new TimeoutException($"The app did not end within {timeout.TotalSeconds} s:\n{_errors.Result}");
                }
                return new Result(process.ExitCode, _output.Result + _errors.Result);
            }
        }
    }

    private static readonly string SharedRoot = Path.Combine(Path.GetTempPath(), "pairatlas-e2e");

    // Data folders are per test process, so test runs side by side on one machine never share one.
    private static readonly string RunRoot = CreateRunRoot();

    private static string CreateRunRoot()
    {
        var root = Path.Combine(SharedRoot, "runs", Environment.ProcessId.ToString());
        if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(root, recursive: true); }
            catch (IOException) { }
        };
        return root;
    }

    /// <summary>
    /// A data folder for one run that keeps the generated body meshes between runs, so only the first
    /// run of a machine pays for building them.
    /// </summary>
    public static string FreshDataFolder(string name)
    {
        _ = MeshesWarm.Value;
        var folder = Path.Combine(RunRoot, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var sharedMeshes = Path.Combine(SharedRoot, "body-meshes");
        Directory.CreateDirectory(sharedMeshes);
        CopyFolder(sharedMeshes, Path.Combine(folder, "body-meshes"));
        return folder;
    }

    // The shared meshes may be from an older figure or missing; one start of the app that reaches the
    // main scene brings them up to date, so the timed runs after it start warm.
    private static readonly Lazy<bool> MeshesWarm = new(WarmUpMeshes);

    private static bool WarmUpMeshes()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return false;
        var folder = Path.Combine(RunRoot, "mesh-warm-up");
        Directory.CreateDirectory(folder);
        CopyFolder(Path.Combine(SharedRoot, "body-meshes"), Path.Combine(folder, "body-meshes"));
        using var app = LiveApp.Start(display, "--data-dir", folder);
        app.WaitForLine("Scene 'Scene 1' loaded", TimeSpan.FromMinutes(3));
        app.Signal(NativeEnvironment.SigTerm);
        app.WaitForExit(TimeSpan.FromSeconds(30));
        KeepMeshes(folder);
        return true;
    }

    /// <summary>Seconds to wait before the capture: a run that must first generate the body meshes needs longer.</summary>
    public static string CaptureDelay(string dataFolder, int warmSeconds = 10) =>
        Directory.Exists(Path.Combine(dataFolder, "body-meshes")) && Directory.GetFiles(Path.Combine(dataFolder, "body-meshes")).Length >= 2
            ? $"{warmSeconds}"
            : $"{warmSeconds + 40}";

    /// <summary>Keeps meshes a run generated for the runs after it.</summary>
    public static void KeepMeshes(string dataFolder) =>
        CopyFolder(Path.Combine(dataFolder, "body-meshes"), Path.Combine(SharedRoot, "body-meshes"));

    // Each file is copied beside its target and renamed over it, so a run reading the shared meshes
    // at the same time never sees half a file.
    private static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
        {
            var target = Path.Combine(to, Path.GetFileName(file));
            var partial = $"{target}.{Environment.ProcessId}.partial";
            File.Copy(file, partial, overwrite: true);
            File.Move(partial, target, overwrite: true);
        }
    }
}

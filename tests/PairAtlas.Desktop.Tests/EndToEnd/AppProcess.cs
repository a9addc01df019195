using System.Diagnostics;

namespace PairAtlas.Desktop.Tests;

/// <summary>The real app, built next to these tests, run as its own process on the test display.</summary>
internal static class AppProcess
{
    public sealed record Result(int ExitCode, string Output);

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

    /// <summary>
    /// A data folder for one run that keeps the generated body meshes between runs, so only the first
    /// run of a machine pays for building them.
    /// </summary>
    public static string FreshDataFolder(string name)
    {
        var root = Path.Combine(Path.GetTempPath(), "pairatlas-e2e");
        var folder = Path.Combine(root, name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var sharedMeshes = Path.Combine(root, "body-meshes");
        Directory.CreateDirectory(sharedMeshes);
        CopyFolder(sharedMeshes, Path.Combine(folder, "body-meshes"));
        return folder;
    }

    /// <summary>Seconds to wait before the capture: a run that must first generate the body meshes needs longer.</summary>
    public static string CaptureDelay(string dataFolder, int warmSeconds = 10) =>
        Directory.Exists(Path.Combine(dataFolder, "body-meshes")) && Directory.GetFiles(Path.Combine(dataFolder, "body-meshes")).Length >= 2
            ? $"{warmSeconds}"
            : $"{warmSeconds + 40}";

    /// <summary>Keeps meshes a run generated for the runs after it.</summary>
    public static void KeepMeshes(string dataFolder) =>
        CopyFolder(Path.Combine(dataFolder, "body-meshes"), Path.Combine(Path.GetTempPath(), "pairatlas-e2e", "body-meshes"));

    private static void CopyFolder(string from, string to)
    {
        if (!Directory.Exists(from)) return;
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }
}

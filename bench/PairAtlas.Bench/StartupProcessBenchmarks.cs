using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PairAtlas.Hosting;
using PairAtlas.Scene;

namespace PairAtlas.Bench;

/// <summary>
/// Start-up as the user meets it: the app as a process of its own on the display in DISPLAY (run under
/// xvfb-run), timed from spawn to the log line of its first presented splash frame and to the line of the
/// first frame of the main scene with its markers bound, signed in past the tour. A warm start is a
/// returning user's: the data folder a first start left behind (body meshes, the cached catalogue, labels
/// and texts, the service's own files); a cold one starts signed in with neither meshes nor caches and
/// generates the meshes behind the splash. Each runs the installed app (published, compiled ahead of time)
/// beside the plain build output, which compiles every method on first use.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StartupProcessBenchmarks
{
    private const string SignedInPastTheTour = """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1,"loginstatus":1,"Coachmarks":"App opened for the first time"}""";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    private static readonly TimeSpan PublishLimit = TimeSpan.FromMinutes(5);

    private string _root = "";
    private string _returning = "";
    private string _appDll = "";
    private string _dataFolder = "";
    private Process? _app;

    [Params(false, true)]
    public bool Cold { get; set; }

    [Params("published", "build output")]
    public string App { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "pairatlas-bench-start-" + Guid.NewGuid().ToString("N"));
        _appDll = App == "published" ? Publish(Path.Combine(_root, "app")) : BuildOutputDll;
        if (Cold) return;
        // One start leaves the folder that every warm start then begins from.
        _returning = Path.Combine(_root, "returning");
        NewDataFolder(_returning);
        RunUntil(_returning, StartupMilestones.MarkersShown);
        Stop();
        File.Delete(Path.Combine(_returning, "pairatlas.log"));
    }

    [IterationSetup]
    public void NewRun()
    {
        _dataFolder = Path.Combine(_root, Guid.NewGuid().ToString("N"));
        if (Cold) NewDataFolder(_dataFolder);
        else CopyFolder(_returning, _dataFolder);
    }

    [IterationCleanup]
    public void EndRun()
    {
        Stop();
        Directory.Delete(_dataFolder, recursive: true);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_root, recursive: true);

    [Benchmark(Description = "spawn to the first splash frame")]
    public void ToSplash() => RunUntil(_dataFolder, StartupMilestones.SplashShown);

    [Benchmark(Description = "spawn to the first main scene frame with its markers")]
    public void ToMarkers() => RunUntil(_dataFolder, StartupMilestones.MarkersShown);

    private static void NewDataFolder(string folder)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), SignedInPastTheTour);
    }

    private void RunUntil(string dataFolder, string milestone)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { _appDll, "--data-dir", dataFolder, "--window", "1280x800" }) start.ArgumentList.Add(argument);
        var reached = new TaskCompletionSource();
        _app = Process.Start(start)!;
        // The log goes to standard error.
        DataReceivedEventHandler watch = (_, line) =>
        {
            if (line.Data?.Contains(milestone, StringComparison.Ordinal) == true) reached.TrySetResult();
        };
        _app.OutputDataReceived += watch;
        _app.ErrorDataReceived += watch;
        _app.BeginOutputReadLine();
        _app.BeginErrorReadLine();
        if (!reached.Task.Wait(Limit)) throw new TimeoutException($"The app did not log \"{milestone}\" within {Limit.TotalSeconds} s.");
    }

    private void Stop()
    {
        if (_app is null) return;
        if (!_app.HasExited) _app.Kill(entireProcessTree: true);
        _app.WaitForExit();
        _app.Dispose();
        _app = null;
    }

    /// <summary>Publishes the app as it is installed and returns its main assembly.</summary>
    private static string Publish(string folder)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { "publish", Path.Combine(RepositoryRoot(), "src", "PairAtlas"), "-c", "Release", "-o", folder })
            start.ArgumentList.Add(argument);
        using var publish = Process.Start(start)!;
        var output = publish.StandardOutput.ReadToEndAsync();
        var errors = publish.StandardError.ReadToEndAsync();
        if (!publish.WaitForExit(PublishLimit) || publish.ExitCode != 0)
            throw new InvalidOperationException($"Publishing the app failed:\n{output.Result}\n{errors.Result}");
        return Path.Combine(folder, "PairAtlas.dll");
    }

    /// <summary>The app's own build output of the same configuration, found from this benchmark's sources.</summary>
    private static string BuildOutputDll
    {
        get
        {
            var configuration = typeof(StartupProcessBenchmarks).Assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyConfigurationAttribute), false)
                .OfType<System.Reflection.AssemblyConfigurationAttribute>().FirstOrDefault()?.Configuration ?? "Release";
            return Path.Combine(RepositoryRoot(), "src", "PairAtlas", "bin", configuration, "net10.0", "PairAtlas.dll");
        }
    }

    private static string RepositoryRoot([System.Runtime.CompilerServices.CallerFilePath] string thisFile = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(thisFile)!, "..", ".."));

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
        foreach (var folder in Directory.GetDirectories(from)) CopyFolder(folder, Path.Combine(to, Path.GetFileName(folder)));
    }
}

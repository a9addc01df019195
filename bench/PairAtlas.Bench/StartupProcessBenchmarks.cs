using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using PairAtlas.Hosting;

namespace PairAtlas.Bench;

/// <summary>
/// Start-up as the user meets it: the app as a process of its own on the display in DISPLAY (run under
/// xvfb-run), timed from spawn to the log line of its first presented splash frame and to the line of the
/// first frame of the main scene with its markers bound, signed in past the tour. Warm starts find the body
/// meshes in the cache; cold ones start without them and generate them behind the splash.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
public class StartupProcessBenchmarks
{
    private const string SignedInPastTheTour = """{"AppInstalled":"asdb","Agreed":1,"openedwelcome":1,"loginstatus":1,"Coachmarks":"App opened for the first time"}""";
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    private string _root = "";
    private string _meshes = "";
    private string _dataFolder = "";
    private Process? _app;

    [Params(false, true)]
    public bool Cold { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _root = Path.Combine(Path.GetTempPath(), "pairatlas-bench-start-" + Guid.NewGuid().ToString("N"));
        _meshes = Path.Combine(_root, "meshes");
        if (Cold) return;
        // One start generates the meshes that every warm start then copies into its data folder.
        var first = Path.Combine(_root, "first");
        NewDataFolder(first, withMeshes: false);
        RunUntil(first, StartupMilestones.MarkersShown);
        Stop();
        CopyFolder(Path.Combine(first, "body-meshes"), _meshes);
    }

    [IterationSetup]
    public void NewRun()
    {
        _dataFolder = Path.Combine(_root, Guid.NewGuid().ToString("N"));
        NewDataFolder(_dataFolder, withMeshes: !Cold);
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

    private void NewDataFolder(string folder, bool withMeshes)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "preferences.json"), SignedInPastTheTour);
        if (withMeshes) CopyFolder(_meshes, Path.Combine(folder, "body-meshes"));
    }

    private void RunUntil(string dataFolder, string milestone)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { AppDll, "--data-dir", dataFolder, "--window", "1280x800" }) start.ArgumentList.Add(argument);
        var reached = new TaskCompletionSource();
        _app = Process.Start(start)!;
        _app.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.Contains(milestone, StringComparison.Ordinal) == true) reached.TrySetResult();
        };
        _app.ErrorDataReceived += (_, _) => { };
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

    /// <summary>The app's own build output of the same configuration, found from this benchmark's sources.</summary>
    private static string AppDll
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
    }
}

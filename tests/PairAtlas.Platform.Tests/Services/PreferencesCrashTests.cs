using System.Diagnostics;
using PairAtlas.Platform.Services.Logging;
using PairAtlas.Platform.Services.Preferences;
using PrefsWriter;

namespace PairAtlas.Platform.Tests.Services;

/// <summary>A writer process killed at arbitrary moments must always leave a complete earlier state behind.</summary>
public sealed class PreferencesCrashTests : IDisposable
{
    private const int Kills = 8;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void KillingTheWriterMidWriteNeverLosesOrTearsTheFile()
    {
        var random = new Random(20240617);
        var lastCounter = 0;
        for (var kill = 0; kill < Kills; kill++)
        {
            using (var writer = StartWriter())
            {
                if (writer.StandardOutput.ReadLine() != "written")
                    Assert.Fail($"The writer stopped before its first save: {writer.StandardError.ReadToEnd()}");
                Thread.Sleep(random.Next(0, 120));
                writer.Kill(entireProcessTree: true);
                writer.WaitForExit();
            }

            var log = new DebugLog();
            var prefs = new FilePreferences(_folder.Path, log);
            var counter = prefs.GetInt(PrefsPayload.CounterKey);
            Assert.True(counter > lastCounter, $"kill {kill}: counter {counter} after {lastCounter}");
            for (var i = 0; i < PrefsPayload.BlobCount; i++)
                Assert.True(PrefsPayload.Blob(counter, i) == prefs.GetString(PrefsPayload.BlobKey(i)), $"kill {kill}: blob {i} torn");
            Assert.Empty(log.Lines);
            Assert.DoesNotContain(_folder.Names(), n => n.Contains(".corrupt-"));
            lastCounter = counter;
        }
    }

    private Process StartWriter()
    {
        var writerDll = Path.Combine(AppContext.BaseDirectory, "PrefsWriter.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(writerDll);
        start.ArgumentList.Add(_folder.Path);
        return Process.Start(start) ?? throw new InvalidOperationException("The writer did not start.");
    }
}

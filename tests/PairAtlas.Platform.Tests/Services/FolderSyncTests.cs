/*
 * Checks the call that flushes a folder to disk. An existing folder must pass without an
 * exception, which is that test's whole check. A missing one raises an IOException with the path
 * and the system's reason, except on Windows, where the call must return quietly.
 */
using PairAtlas.Platform.Services.Preferences;

namespace PairAtlas.Platform.Tests.Services;

public sealed class FolderSyncTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AnExistingFolderIsFlushed()
    {
        File.WriteAllText(_folder.PathOf("a"), "x");

        FolderSync.Flush(_folder.Path);
    }

    [Fact]
    public void AMissingFolderIsAnIOErrorNamingItOnUnix()
    {
        var missing = _folder.PathOf("missing");

        if (OperatingSystem.IsWindows())
        {
            FolderSync.Flush(missing);
            return;
        }
        var error = Assert.Throws<IOException>(() => FolderSync.Flush(missing));
        Assert.Contains(missing, error.Message);
        Assert.Contains("No such file", error.Message, StringComparison.OrdinalIgnoreCase);
    }
}

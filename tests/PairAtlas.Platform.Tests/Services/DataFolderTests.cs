/*
 * Checks how the data folder is chosen and created: a platform default, a configured path that
 * overrides it, and creation that returns null on success or a problem text. Environment variables
 * come in through a lookup function, so the tests leave the real ones alone.
 */
using PairAtlas.Platform.Services.Preferences;

namespace PairAtlas.Platform.Tests.Services;

public sealed class DataFolderTests
{
    /// <summary>
    /// Only an absolute XDG_DATA_HOME counts; null, empty and relative values fall back to
    /// .local/share under HOME.
    /// </summary>
    [Theory]
    [InlineData("/xdg/data", "/home/ana", "/xdg/data/PairAtlas")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/PairAtlas")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/PairAtlas")]
    [InlineData("relative/data", "/home/ana", "/home/ana/.local/share/PairAtlas")]
    public void OnLinuxTheDefaultFollowsXdgDataHome(string? xdgDataHome, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = home };

        var path = DataFolder.DefaultPath(name => environment.GetValueOrDefault(name), isLinux: true);

        Assert.Equal(expected, path);
    }

    [Fact]
    public void ElsewhereTheDefaultIsTheAppDataFolder()
    {
        // DoNotVerify returns the path even where the folder does not exist, as on a bare build
        // machine.
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify);

        Assert.Equal(Path.Combine(appData, "PairAtlas"), DataFolder.DefaultPath(_ => "/ignored", isLinux: false));
    }

    [Fact]
    public void AConfiguredFolderWinsAndIsMadeAbsolute()
    {
        // The surrounding spaces must be trimmed before the path is made absolute.
        Assert.Equal(Path.GetFullPath("some/where"), DataFolder.Resolve(" some/where "));
        Assert.Equal("/data/pa", DataFolder.Resolve("/data/pa"));
    }

    [Fact]
    public void CreateMakesNestedFoldersAndExplainsWhenItCannot()
    {
        using var temp = new TempFolder();
        var nested = Path.Combine(temp.Path, "a", "b");

        Assert.Null(DataFolder.Create(nested));
        Assert.True(Directory.Exists(nested));

        // A plain file stands where a parent folder is needed, so creation must fail.
        var blocker = temp.PathOf("a-file");
        File.WriteAllText(blocker, "");
        var problem = DataFolder.Create(Path.Combine(blocker, "below"));
        Assert.NotNull(problem);
        Assert.Contains(blocker, problem);
    }
}

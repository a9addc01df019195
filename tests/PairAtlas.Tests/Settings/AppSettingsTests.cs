/*
 * Checks how AppSettings.Load layers the command line over prefixed environment variables, a JSON
 * settings file and built-in defaults, and how it reports bad input. A test prepares its sources
 * with SettingsFile and Environ, then calls the Load helper, which hands over the temporary folder
 * and the prefix, and then reads the returned settings. Bad input does not throw: it turns up as
 * text in Problems and makes IsValid false. xUnit builds a new instance for each test case, so
 * prefix, folder and variable list start fresh, and Dispose clears them away afterwards.
 */
using PairAtlas.Platform.Services.Preferences;
using PairAtlas.Settings;

namespace PairAtlas.Tests.Settings;

public sealed class AppSettingsTests : IDisposable
{
    // A prefix of this test's own, so parallel tests never see each other's variables.
    private readonly string _prefix = $"PAIRATLAS_T{Guid.NewGuid():N}_";
    /// <summary>
    /// Load looks for the settings file in here. The folder has none until SettingsFile writes it,
    /// so the file source is absent by default.
    /// </summary>
    private readonly TempFolder _folder = new();
    /// <summary>
    /// Full names, prefix included, of the variables set through Environ, kept so that Dispose can
    /// unset them.
    /// </summary>
    private readonly List<string> _variables = new();

    public void Dispose()
    {
        // Environment variables belong to the whole process and would outlive the test; setting
        // one to null deletes it.
        foreach (var name in _variables) Environment.SetEnvironmentVariable(name, null);
        _folder.Dispose();
    }

    /// <summary>
    /// Variables have to be set through here and before Load: a direct call to
    /// SetEnvironmentVariable would leave the name out of the clean-up list.
    /// </summary>
    private void Environ(string name, string value)
    {
        _variables.Add(_prefix + name);
        Environment.SetEnvironmentVariable(_prefix + name, value);
    }

    /// <summary>
    /// The text is written as it stands, without a JSON check, so a test can also supply a broken
    /// file.
    /// </summary>
    private void SettingsFile(string json) => File.WriteAllText(_folder.PathOf(AppSettings.FileName), json);

    private AppSettings Load(params string[] args) => AppSettings.Load(args, _folder.Path, _prefix);

    [Fact]
    public void WithoutAnySourceTheDefaultsApply()
    {
        var settings = Load();

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.True(settings.UsesEmbeddedService);
        Assert.Equal("", settings.ServiceUrl);
        Assert.Equal("DEMOTOKEN01", settings.AccessToken);
        Assert.Equal("ED01", settings.EditionCode);
        Assert.Equal("", settings.FontPath);
        // With no data folder given, the path must be the one DataFolder itself resolves for null,
        // so the test holds on each platform.
        Assert.Equal(DataFolder.Resolve(null), settings.DataFolderPath);
        Assert.Equal("https://example.org/blog", settings.WebPages.Blog);
        Assert.Null(settings.Window);
        Assert.Null(settings.ScreenshotAfterSeconds);
        Assert.Equal("", settings.ScreenshotPath);
        Assert.Equal(1, settings.TimerSpeed);
    }

    [Fact]
    public void TheShippedSettingsFileHoldsTheDefaults()
    {
        // Reads the settings file lying beside the test binaries. The test's own prefix keeps
        // variables set on the machine out of the comparison.
        var shipped = AppSettings.Load([], AppContext.BaseDirectory, _prefix);
        var defaults = Load();

        // Without this check a missing file would go unnoticed, because Load would fall back to
        // the very defaults it is compared with.
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, AppSettings.FileName)));
        Assert.True(shipped.IsValid, string.Join("\n", shipped.Problems));
        Assert.Equal(
            (defaults.ServiceUrl, defaults.AccessToken, defaults.EditionCode, defaults.DataDir, defaults.FontPath),
            (shipped.ServiceUrl, shipped.AccessToken, shipped.EditionCode, shipped.DataDir, shipped.FontPath));
        Assert.Equal(defaults.WebPages.All, shipped.WebPages.All);
    }

    [Theory]
    [InlineData(true, false, false, "FILE1")]
    [InlineData(true, true, false, "ENV1")]
    [InlineData(false, true, false, "ENV1")]
    [InlineData(true, false, true, "CMD1")]
    [InlineData(false, true, true, "CMD1")]
    [InlineData(true, true, true, "CMD1")]
    public void TheCommandLineWinsOverTheEnvironmentWhichWinsOverTheFile(bool file, bool environment, bool commandLine, string expected)
    {
        if (file) SettingsFile("""{"EditionCode": "FILE1", "WebPages": {"Blog": "https://file.example.org/blog"}}""");
        if (environment)
        {
            Environ("EDITIONCODE", "ENV1");
            // The double underscore stands for the colon between section and key, so this name
            // reaches WebPages:Blog.
            Environ("WEBPAGES__BLOG", "https://env.example.org/blog");
        }
        // Shows both ways to name a setting on the command line: a dashed option name and the
        // configuration key itself.
        string[] args = commandLine ? ["--edition-code", "CMD1", "--WebPages:Blog", "https://cmd.example.org/blog"] : [];

        var settings = Load(args);

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.Equal(expected, settings.EditionCode);
        Assert.Equal($"https://{expected[..^1].ToLowerInvariant()}.example.org/blog", settings.WebPages.Blog);
    }

    [Fact]
    public void EveryNamedOptionReachesItsSetting()
    {
        var font = _folder.PathOf("font.ttf");
        // An empty file will do, since the load accepts a font path whose file merely exists.
        File.WriteAllText(font, "");

        // Mixes the two spellings, name=value in one argument and name followed by value in the
        // next.
        var settings = Load(
            "--service-url=https://content.example.org/", "--access-token", "ABCDEFGH123", "--data-dir", _folder.Path,
            "--font", font, "--screenshot", "shot.png", "--after", "2.5", "--window", "1280x720", "--dump-scene", "scene.txt",
            "--timer-speed", "60");

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.False(settings.UsesEmbeddedService);
        // The slash at the end of the given address is dropped.
        Assert.Equal("https://content.example.org", settings.ServiceUrl);
        Assert.Equal("ABCDEFGH123", settings.AccessToken);
        Assert.Equal(_folder.Path, settings.DataFolderPath);
        Assert.Equal(font, settings.FontPath);
        Assert.Equal("shot.png", settings.ScreenshotPath);
        Assert.Equal(2.5, settings.ScreenshotAfterSeconds);
        Assert.Equal(new WindowSize(1280, 720), settings.Window);
        Assert.Equal("scene.txt", settings.DumpScenePath);
        Assert.Equal(60, settings.TimerSpeed);
    }

    /// <summary>
    /// Only a dump path without a delay gives true. A screenshot path beside it changes nothing, a
    /// delay of 0 still counts as a delay, and a screenshot path alone is not enough.
    /// </summary>
    [Theory]
    [InlineData(true, "--dump-scene", "scene.json")]
    [InlineData(true, "--dump-scene", "scene.json", "--screenshot", "shot.png")]
    [InlineData(false, "--dump-scene", "scene.json", "--after", "3")]
    [InlineData(false, "--dump-scene", "scene.json", "--after", "0")]
    [InlineData(false, "--screenshot", "shot.png")]
    [InlineData(false)]
    public void ASceneDumpWithoutADelayIsWrittenOnRequest(bool onRequest, params string[] args)
    {
        var settings = Load(args);

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.Equal(onRequest, settings.CapturesOnRequest);
    }

    [Fact]
    public void UnknownOptionsAndFlagsDoNotStopTheLoadAndCanBeRead()
    {
        // An option takes the next argument as its value unless that starts with dashes or is
        // missing. So "--theme" takes "dark", "--fullscreen" and "--verbose" become flags, and
        // "stray", coming after a finished pair, is positional.
        var settings = Load("--fullscreen", "--theme", "dark", "stray", "--verbose");

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.True(settings.CommandLine.HasFlag("--fullscreen"));
        Assert.True(settings.CommandLine.HasFlag("verbose"));
        Assert.Equal("dark", settings.CommandLine.Value("theme"));
        Assert.Equal("dark", settings.Configuration["theme"]);
        Assert.Equal(["stray"], settings.CommandLine.Positional);
    }

    /// <summary>
    /// Each case breaks one rule and names a word its message must hold. A window size needs two
    /// positive numbers, a delay may not be negative, and a timer speed must be above 0 and below
    /// 100000; 60 is accepted in the test of the named options.
    /// </summary>
    [Theory]
    [InlineData("--service-url", "http://content.example.org", "https://")]
    [InlineData("--service-url", "content.example.org", "absolute")]
    [InlineData("--window", "1280x", "window size")]
    [InlineData("--window", "0x720", "window size")]
    [InlineData("--window", "big", "window size")]
    [InlineData("--after", "-1", "delay")]
    [InlineData("--after", "soon", "delay")]
    [InlineData("--edition-code", "ED'01", "edition code")]
    [InlineData("--edition-code", " ", "edition code")]
    [InlineData("--WebPages:Blog", "javascript:alert(1)", "WebPages:Blog")]
    [InlineData("--WebPages:Website", "example.org", "WebPages:Website")]
    [InlineData("--font", "/no/such/font.ttf", "font file")]
    [InlineData("--timer-speed", "0", "timer speed")]
    [InlineData("--timer-speed", "fast", "timer speed")]
    [InlineData("--timer-speed", "100000", "timer speed")]
    public void ABadValueGivesAClearProblem(string option, string value, string hint)
    {
        var settings = Load(option, value);

        Assert.False(settings.IsValid);
        // Single also proves that one bad value does not set off a second message.
        var problem = Assert.Single(settings.Problems);
        Assert.Contains(hint, problem);
    }

    /// <summary>
    /// The first token has the right length of 11 but holds lower-case letters; the others have
    /// only allowed characters but are 6 and 12 long.
    /// </summary>
    [Theory]
    [InlineData("sEcReT99xyz")]
    [InlineData("SECRET")]
    [InlineData("SECRET99XYZ0")]
    public void ABadAccessTokenIsReportedWithoutItsValue(string token)
    {
        var settings = Load("--access-token", token);

        var problem = Assert.Single(settings.Problems);
        Assert.Contains("11 upper-case letters and digits", problem);
        Assert.DoesNotContain(token, problem);
    }

    [Fact]
    public void ANamedOptionWithoutItsValueIsAProblem()
    {
        // The argument after "--service-url" starts with dashes, so it is read as the next option
        // and not swallowed as the address.
        var settings = Load("--service-url", "--window", "800x600");

        var problem = Assert.Single(settings.Problems);
        Assert.Contains("--service-url needs a value", problem);
        Assert.Equal(new WindowSize(800, 600), settings.Window);
    }

    [Fact]
    public void ABrokenSettingsFileIsAProblemAndTheOtherSourcesStillApply()
    {
        // The JSON breaks off after the comma, so parsing fails although the first pair is
        // complete.
        SettingsFile("""{"EditionCode": "FILE1", """);
        Environ("EDITIONCODE", "ENV1");

        var settings = Load("--window", "640x480");

        var problem = Assert.Single(settings.Problems);
        Assert.Contains(AppSettings.FileName, problem);
        Assert.Equal("ENV1", settings.EditionCode);
        Assert.Equal(new WindowSize(640, 480), settings.Window);
    }

    [Fact]
    public void AnEmptyServiceAddressMeansTheEmbeddedService()
    {
        SettingsFile("""{"ServiceUrl": "https://file.example.org"}""");
        // A blank value still overrides the file's address instead of being skipped, which lets a
        // user switch back to the embedded service.
        Environ("SERVICEURL", "  ");

        var settings = Load();

        Assert.True(settings.IsValid, string.Join("\n", settings.Problems));
        Assert.True(settings.UsesEmbeddedService);
    }
}
